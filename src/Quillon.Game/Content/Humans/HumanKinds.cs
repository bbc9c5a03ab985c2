/*
 * Holds the fixed values from which the city's people are made, one shared record per kind.
 * HumanContent passes the whole set to HumanTemplates.Register, which checks each drop table and
 * registers a template at the address formed from the kind's name; HumanMobs and StreetFightPlan
 * refer to the same records to choose who appears. Nothing is dressed here: each look is a
 * function that the template's build calls with the runtime's random source, so copies of one kind
 * can differ. Values a kind leaves out fall back to the defaults in HumanKind.
 */
using Quillon.Content.Characters;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.Content.Humans;

/// <summary>
/// The city's people: passers-by dressed at random like the Obby's runners, street thugs with
/// fists or a pistol, gang members with rifles who hold behind cover, a boss who takes a beating
/// and carries a shotgun, an officer on the beat, and a person of note who runs at the first sign
/// of trouble. Drop weights are shares of 1.
/// </summary>
public static class HumanKinds
{
    const float BossHealth = 450f;
    /// <summary>
    /// Scales the motor's height and radius, the rig and the lock-on point together: 1.25 m at size
    /// 1 becomes 1.5 m here.
    /// </summary>
    const float BossSize = 1.2f;
    const float VipHealth = 60f;
    const float GangHealth = 120f;
    const float BossArrestAmount = 60f;
    const float OfficerArrestAmount = 40f;

    /// <summary>
    /// Shared by both thug kinds; the hat takes the colour drawn here too.
    /// </summary>
    static readonly Color[] _thugTops = [Color.FromHex("#222831"), Color.FromHex("#4B5563"), Color.FromHex("#6B4226")];
    static readonly Color[] _gangColours = [Color.FromHex("#7A2BD6"), Color.FromHex("#B01E5A")];
    static readonly Color[] _skins = [Color.FromHex("#F7D7B5"), Color.FromHex("#E0A878"), Color.FromHex("#C68642"), Color.FromHex("#8D5524")];
    static readonly HairStyle[] _shortHair = [HairStyle.Buzz, HairStyle.Short, HairStyle.Spiky, HairStyle.Mohawk];

    /// <summary>
    /// With neither a gun nor the fighter flag, the template's build gives it nothing to attack
    /// with, and without the hostile flag it gets no targeting component.
    /// </summary>
    public static readonly HumanKind Pedestrian = new("Pedestrian")
    {
        Behaviour = HumanBehaviours.Pedestrian,
        Look = CharacterPresets.RandomBot,
        KeepsToWalkways = true,
        Drops = [(DropType.Common, 0.7f), (DropType.Healing, 0.3f)],
    };

    /// <summary>
    /// The fighter flag earns it the melee component that the punching state of its behaviour
    /// relies on, as it has no gun.
    /// </summary>
    public static readonly HumanKind Thug = new("Thug")
    {
        Behaviour = HumanBehaviours.Brawler,
        Look = r => Street(r, r.Pick(_thugTops), TopStyle.Hoodie, HatStyle.Beanie),
        Fighter = true,
        Hostile = true,
        RunSpeed = 5.2f,
        VoicePitch = 0.8f,
        Drops = [(DropType.Common, 0.6f), (DropType.Healing, 0.2f), (DropType.Ammo, 0.2f)],
    };

    /// <summary>
    /// Copies Thug, so Thug must be initialised above it; hostility, run speed, voice and default
    /// health carry over. The new name matters because the address is derived from it: under the
    /// old name, registration would find the address taken and skip this kind.
    /// </summary>
    public static readonly HumanKind ThugWithPistol = Thug with
    {
        Name = "Thug with pistol",
        Behaviour = HumanBehaviours.Gunman,
        Look = r => Street(r, r.Pick(_thugTops), TopStyle.Jacket, HatStyle.Cap),
        Gun = WeaponBook.Pistol,
        Fighter = false,
        AimError = 4f,
        Drops = [(DropType.Ammo, 0.5f), (DropType.Common, 0.4f), (DropType.Weapon, 0.1f)],
    };

    /// <summary>
    /// Sight reaches 35 m, beyond the 30 m at which the guard behaviour opens fire from its post.
    /// </summary>
    public static readonly HumanKind GangMember = new("Gang member")
    {
        Behaviour = HumanBehaviours.Guard,
        Look = r => Street(r, r.Pick(_gangColours), TopStyle.Tank, HatStyle.Bucket),
        Gun = WeaponBook.Rifle,
        Hostile = true,
        Health = GangHealth,
        AimError = 3.5f,
        SightRange = 35f,
        VoicePitch = 0.9f,
        Drops = [(DropType.Ammo, 0.5f), (DropType.Common, 0.3f), (DropType.Weapon, 0.2f)],
    };

    /// <summary>
    /// The look ignores the random source, so every copy is dressed alike.
    /// </summary>
    public static readonly HumanKind Boss = new("Boss")
    {
        Behaviour = HumanBehaviours.Boss,
        Look = _ => new CharacterLook
        {
            Skin = Color.FromHex("#C68642"), Top = Color.FromHex("#1B1B1F"), TopStyle = TopStyle.Suit, Bottom = Color.FromHex("#1B1B1F"),
            Shoes = Color.FromHex("#E8473B"), Hair = HairStyle.Quiff, HairColor = Color.FromHex("#222222"),
            Accessory = AccessoryStyle.Sunglasses, AccessoryColor = Color.FromHex("#222222"), Face = FaceExpression.Smile,
        },
        Gun = WeaponBook.Shotgun,
        Hostile = true,
        Health = BossHealth,
        Size = BossSize,
        WalkSpeed = 1.6f,
        RunSpeed = 4f,
        AimError = 2f,
        ArrestAmount = BossArrestAmount,
        VoicePitch = 0.65f,
        Drops = [(DropType.Weapon, 0.5f), (DropType.Common, 0.5f)],
    };

    /// <summary>Stands in for the police until they come: walks its beat and shoots back.</summary>
    public static readonly HumanKind Officer = new("Officer")
    {
        Behaviour = HumanBehaviours.OfficerOnPatrol,
        Look = r => new CharacterLook
        {
            Skin = r.Pick(_skins), Top = Color.FromHex("#2F5FD0"), TopStyle = TopStyle.LongSleeve, Bottom = Color.FromHex("#1E2A4A"),
            Shoes = Color.FromHex("#222222"), Hair = r.Pick(_shortHair), HairColor = Color.FromHex("#2B1B10"),
            Hat = HatStyle.Cap, HatColor = Color.FromHex("#1E2A4A"), Face = FaceExpression.Smile,
        },
        Gun = WeaponBook.Pistol,
        KeepsToWalkways = true,
        ArrestAmount = OfficerArrestAmount,
        Drops = [(DropType.Ammo, 0.6f), (DropType.Healing, 0.4f)],
    };

    /// <summary>
    /// Its run speed of 5.8 m/s is the highest of the kinds, against a health of 60 where the
    /// default is 100.
    /// </summary>
    public static readonly HumanKind Vip = new("VIP")
    {
        Behaviour = HumanBehaviours.Vip,
        Look = r => new CharacterLook
        {
            Skin = r.Pick(_skins), Top = Color.FromHex("#FFFFFF"), TopStyle = TopStyle.Suit, Bottom = Color.FromHex("#2E3A59"),
            Shoes = Color.FromHex("#3A2E2A"), Hair = HairStyle.Bob, HairColor = Color.FromHex("#E8C170"),
            Hat = HatStyle.TopHat, HatColor = Color.FromHex("#222831"), Accessory = AccessoryStyle.BowTie, AccessoryColor = Color.FromHex("#E8473B"),
        },
        Health = VipHealth,
        KeepsToWalkways = true,
        RunSpeed = 5.8f,
        VoicePitch = 1.2f,
        Drops = [(DropType.Common, 0.8f), (DropType.Healing, 0.2f)],
    };

    /// <summary>
    /// Registration makes templates from this list, so a new kind must be added here to be loadable
    /// by its address. Each read builds a new list around the same records.
    /// </summary>
    public static IReadOnlyList<HumanKind> All => [Pedestrian, Thug, ThugWithPistol, GangMember, Boss, Officer, Vip];

    /// <summary>
    /// The common outfit of thugs and gang members. The caller draws the top before the skin, hair
    /// and hat are drawn here, so reordering the draws changes the looks a given random sequence
    /// yields. The hat appears on about half the copies.
    /// </summary>
    static CharacterLook Street(RandomSource r, Color top, TopStyle style, HatStyle hat) => new()
    {
        Skin = r.Pick(_skins),
        Top = top,
        TopStyle = style,
        Bottom = Color.FromHex("#222831"),
        BottomStyle = BottomStyle.Joggers,
        Shoes = Color.FromHex("#FFFFFF"),
        Hair = r.Pick(_shortHair),
        HairColor = Color.FromHex("#222222"),
        Hat = r.Chance(0.5f) ? hat : HatStyle.None,
        HatColor = top,
        Face = FaceExpression.Angry,
    };
}
