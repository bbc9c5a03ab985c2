using System.Globalization;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.UI;
using Quillon.World.Humans;

namespace Quillon.Content.Humans;

/// <summary>
/// Keeps the street fight going: counts the people on the street, holds a stand-in arrest gauge
/// that the player's hits raise and that drains by a point a second, puts a downed player back on
/// its feet at the start, and shows the three on a line of the screen (made anew only when a
/// number changes).
/// </summary>
public sealed class StreetFightReferee : Component, IHumanPopulation, IArrestGauge
{
    public const float ReviveSeconds = 3f;
    public const float GaugeDrain = 1f;       // points per second
    const float Margin = 30f;
    const float LineTop = 80f;                // reference pixels below the top edge

    int humans;
    float gauge;
    float downFor = -1f;
    int shownHealth = -1, shownHumans = -1, shownGauge = -1;
    Label? line;

    public ThirdPersonController? Player { get; set; }
    public Vector3 Spawn { get; set; }

    public int CurrentHumans { get => humans; set => humans = Math.Max(0, value); }
    public float ArrestGauge { get => gauge; set => gauge = value; }

    protected override void Awake()
    {
        HumanSeams.Offer((IHumanPopulation)this);
        HumanSeams.Offer((IArrestGauge)this);
    }

    protected override void Start()
    {
        var canvas = UINode.Canvas("Street fight HUD", sortOrder: 11);
        canvas.Children.Add(UIWidgets.Text("", out var label, UIStyle.SizeSmall, UIStyle.LightText, bold: true)
            .At(new Vector2(0f, 1f), new Vector2(1200f, 50f), new Vector2(Margin, -LineTop), new Vector2(0f, 1f)));
        canvas.Build(null);
        line = label;
    }

    protected override void OnDestroy()
    {
        HumanSeams.Withdraw((IHumanPopulation)this);
        HumanSeams.Withdraw((IArrestGauge)this);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (gauge > 0f) gauge = MathF.Max(0f, gauge - GaugeDrain * dt);
        if (Player is { IsAlive: true } player)
        {
            if (player.IsDead)
            {
                if (downFor < 0f) downFor = 0f;
                downFor += dt;
                if (downFor >= ReviveSeconds) Revive(player);
            }
        }
        Show();
    }

    void Revive(ThirdPersonController player)
    {
        downFor = -1f;
        player.Motor.Teleport(Spawn);
        player.AddHealth(player.MaxHealth);
    }

    void Show()
    {
        if (line is null) return;
        int health = Player is { IsAlive: true } p ? (int)MathF.Ceiling(p.CurrentHealth) : 0;
        int shown = (int)MathF.Ceiling(gauge);
        if (health == shownHealth && humans == shownHumans && shown == shownGauge) return;
        (shownHealth, shownHumans, shownGauge) = (health, humans, shown);
        line.Text = string.Create(CultureInfo.InvariantCulture, $"Health {health}   People on the street {humans}   Arrest gauge {shown}");
    }
}
