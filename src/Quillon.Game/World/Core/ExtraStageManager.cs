using Quillon.App;
using Quillon.Engine.Core;
using Quillon.World.UI;

namespace Quillon.World.Core;

/// <summary>
/// The controller of one open-world map scene: where the player, the HUD and the map's pickups find
/// each other. The map builder places one; nobody makes one at run time.
/// </summary>
public sealed partial class ExtraStageManager : Component
{
    public const int DefaultMaxGem = 10;

    static readonly SceneInstance<ExtraStageManager> _instance = new(searchScene: true);
    static readonly SceneInstance<ExtraStageManager> _registered = new();

    /// <summary>Where the player stands when the scene starts and after a revive without reward.</summary>
    public Transform? spawnPoint;

    /// <summary>The player character; it writes itself here when it is made.</summary>
    public ExtraPlayerControl? player;

    /// <summary>The HUD; it writes itself here when it is made.</summary>
    public UIControl? UIControl { get; set; }

    /// <summary>How many gem pickups the map shows at once.</summary>
    public int maxGem = DefaultMaxGem;

    /// <summary>The registered manager of the current scene, found in it when none is registered.</summary>
    public static ExtraStageManager? Instance => _instance.Value;

    /// <summary>A manager is registered; never searches.</summary>
    public static bool HaveInstance => _registered.Value is not null;

    protected override void Awake()
    {
        _instance.Set(this);
        _registered.Set(this);
    }

    protected override void OnDestroy()
    {
        _instance.Clear(this);
        _registered.Clear(this);
    }
}
