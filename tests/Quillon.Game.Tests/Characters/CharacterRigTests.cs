/*
 * Checks the built character itself: its bones and attachment points, its standing size, and how a
 * look or a facial expression changes what is drawn. Measurements use the world positions of the
 * rendered boxes, through the fixture's `LowestPoint` and `LowestSole`. Changes are tested by
 * comparing the rig before and after `ApplyLook`, or each face with those drawn before it. The
 * last test covers the random looks given to bots.
 */
using System.Numerics;
using Quillon.Content.Characters;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Game.Tests.Characters;

public class CharacterRigTests : RigFixture
{
    [Fact]
    public void Build_GivesTheAnimatorEveryBone_AndTheRigItsAttachmentPoints()
    {
        // The order must follow the numeric values of `Bone`, because each bone's value is the
        // index used to look it up here. A new or moved bone needs the same change in this list.
        Transform[] expected = [rig.Hips, rig.Torso, rig.Head, rig.ArmL, rig.ArmR, rig.LegL, rig.LegR, rig.HandL, rig.HandR];
        foreach (var bone in Enum.GetValues<Bone>())
            Assert.Same(expected[(int)bone], Animator.GetBone(bone));
        Assert.All([rig.HairPoint, rig.HatPoint, rig.FacePoint, rig.AccessoryPoint, rig.JetpackPoint, rig.NameTagAnchor],
            p => Assert.True(p.IsChildOf(rig.Transform) && p.GameObject.IsAlive && p.GameObject.ActiveInHierarchy));
        Assert.True(rig.HairPoint.IsChildOf(rig.Head) && rig.JetpackPoint.IsChildOf(rig.Torso));
    }

    [Fact]
    public void StandingRig_HasItsSolesOnTheGround_AndItsNameTagAboveItsHair()
    {
        // A zero step applies the pose without advancing the animation.
        Animator.Evaluate(0f);
        Assert.Equal(0f, LowestPoint(), 1e-3f);
        Assert.Equal(0f, LowestSole(), 1e-3f);
        // Local (0, 0.5, 0) is the middle of a box's top face, so the maximum is the top of the
        // standing figure. The 0.2 margin leaves room for hair above the body's height.
        float top = rig.GameObject.GetComponentsInChildren<MeshRenderer>().Max(r => r.Transform.TransformPoint(new Vector3(0, 0.5f, 0)).Y);
        Assert.InRange(top, RigSize.Height, RigSize.Height + 0.2f);
        Assert.True(rig.NameTagAnchor.Position.Y > top);
    }

    [Fact]
    public void ApplyLook_RecoloursTheBody_AndSwapsHairForTheNewStyle()
    {
        // Measured before the look changes, since the rebuilt hair replaces what is measured here.
        float shortHairEnd = LowestPoint(rig.HairPoint);
        Assert.Equal(0, rig.HatPoint.ChildCount);

        rig.ApplyLook(CharacterPresets.DefaultGirl with { Hat = HatStyle.Cap });

        Assert.True(LowestPoint(rig.HairPoint) < shortHairEnd - 0.3f, "long hair reaches the shoulders");
        Assert.Equal(2, rig.HatPoint.ChildCount);
        Assert.True(rig.HatPoint.GameObject.IsAlive, "rebuilding the hair leaves the hat point alone");
        // Only visible boxes count. The old top colour must be missing from all of them, which
        // shows that no part kept the previous look.
        var colours = rig.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Visible).Select(r => r.Color).ToHashSet();
        Assert.Contains(CharacterPresets.DefaultGirl.Top, colours);
        Assert.Contains(CharacterPresets.DefaultGirl.Skin, colours);
        Assert.DoesNotContain(CharacterPresets.DefaultBoy.Top, colours);
    }

    [Fact]
    public void Expressions_DrawDifferentFaces_WithDarkEyesOnAClearGround()
    {
        var drawn = new List<byte[]>();
        foreach (var face in Enum.GetValues<FaceExpression>())
        {
            rig.Expression = face;
            var image = rig.FaceTexture;
            Assert.Equal(0f, image.GetPixel(0, 0).A);
            // Runs one index over the whole image: the column is the remainder and the row the
            // quotient, so in an image 4 wide, 6 means column 2, row 1.
            Assert.Contains(Enumerable.Range(0, image.Width * image.Height), i => image.GetPixel(i % image.Width, i / image.Width) == FaceTexture.Ink);
            Assert.DoesNotContain(drawn, d => d.SequenceEqual(image.Pixels));
            // The pixels are copied so that drawing the next face cannot alter the ones kept for
            // comparison.
            drawn.Add([.. image.Pixels]);
            Assert.Equal(FaceMarks.For(face).Count, rig.FacePoint.ChildCount);
        }
    }

    [Fact]
    public void RandomBot_IsTheSameForTheSameSeed_AndVariesOverACrowd()
    {
        var a = CharacterPresets.RandomBot(new RandomSource(5));
        var b = CharacterPresets.RandomBot(new RandomSource(5));
        Assert.Equal(a, b);
        // One source is shared by the whole crowd so that its sequence moves on. A new source with
        // the same seed for each bot would give twenty equal looks.
        var random = new RandomSource(11);
        var crowd = Enumerable.Range(0, 20).Select(_ => CharacterPresets.RandomBot(random)).ToList();
        Assert.True(crowd.Select(l => l.Top).Distinct().Count() > 4);
        Assert.True(crowd.Select(l => l.Hair).Distinct().Count() > 2);
    }
}
