using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Characters.RigParts;

namespace Quillon.Content.CityStage;

/// <summary>
/// A toy cargo plane of boxes and tubes, nose along +Z: a cream body with a coral stripe and
/// sky-blue windows, straight wings with two engines and their propellers, a tail fin, and an
/// open hatch under the belly the player hangs from. It has no colliders: it only flies over.
/// The camera mount looks over the tail at the plane and the player under it.
/// </summary>
internal static class AirDropPlane
{
    public const string Name = "Drop Plane";
    public const string CameraMountName = "Camera Mount";

    static readonly Color _body = Color.FromHex("#FFF4E0");
    static readonly Color _stripe = Color.FromHex("#FF7B6E");
    static readonly Color _window = Color.FromHex("#5CC4FF");
    static readonly Color _wing = Color.FromHex("#E8E2D4");
    static readonly Color _engine = Color.FromHex("#3B4252");
    static readonly Color _blade = Color.FromHex("#FFCA28");
    static readonly Color _hatch = Color.FromHex("#22283E");

    // Where the fly-by camera sits (m, in the plane's frame) and the point it looks at: between
    // the plane and the player hanging 10 m under it.
    static readonly Vector3 _eye = new(4f, 9f, -30f);
    static readonly Vector3 _lookAt = new(0f, -4f, 2f);

    /// <summary>The plane, and its camera mount for a follow camera that keeps <paramref name="cameraOffset"/> m behind what it follows.</summary>
    public static GameObject Build(Transform parent, float cameraOffset, out Transform cameraMount)
    {
        var root = new GameObject(Name, parent);
        var t = root.Transform;
        Box("Body", t, new Vector3(0f, 0f, 0f), new Vector3(2.8f, 2.8f, 14f), _body);
        Box("Nose", t, new Vector3(0f, -0.2f, 7.6f), new Vector3(2.2f, 2.2f, 1.4f), _body);
        Box("Cockpit", t, new Vector3(0f, 0.45f, 8.1f), new Vector3(1.8f, 0.8f, 0.6f), _window);
        Box("Stripe", t, new Vector3(0f, -0.3f, 0.5f), new Vector3(2.9f, 0.5f, 14.2f), _stripe);
        for (int i = 0; i < 5; i++)
        {
            float z = 4.5f - i * 2f;
            Box($"Window L{i}", t, new Vector3(-1.42f, 0.55f, z), new Vector3(0.1f, 0.6f, 0.8f), _window);
            Box($"Window R{i}", t, new Vector3(1.42f, 0.55f, z), new Vector3(0.1f, 0.6f, 0.8f), _window);
        }
        Box("Wing", t, new Vector3(0f, 0.6f, 1.5f), new Vector3(22f, 0.4f, 3.2f), _wing);
        Box("Wing tip L", t, new Vector3(-11.2f, 0.6f, 1.5f), new Vector3(0.6f, 0.5f, 3.2f), _stripe);
        Box("Wing tip R", t, new Vector3(11.2f, 0.6f, 1.5f), new Vector3(0.6f, 0.5f, 3.2f), _stripe);
        Engine(t, -5f);
        Engine(t, 5f);
        Box("Tail", t, new Vector3(0f, 0.4f, -8f), new Vector3(2f, 2f, 2.4f), _body);
        Box("Fin", t, new Vector3(0f, 2.2f, -8.4f), new Vector3(0.4f, 3.2f, 2.2f), _stripe);
        Box("Stabiliser", t, new Vector3(0f, 0.8f, -8.6f), new Vector3(7.5f, 0.3f, 1.6f), _wing);
        Box("Hatch", t, new Vector3(0f, -1.42f, -1f), new Vector3(1.6f, 0.1f, 2.4f), _hatch);

        cameraMount = new GameObject(CameraMountName, t).Transform;
        var forward = Vector3.Normalize(_lookAt - _eye);
        cameraMount.LocalRotation = MathX.LookRotation(forward);
        // The camera stays its follow distance behind the mount, so the mount sits that far ahead of the eye.
        cameraMount.LocalPosition = _eye + forward * cameraOffset;
        return root;
    }

    static void Engine(Transform t, float x)
    {
        var pod = Shape($"Engine {x}", PrimitiveMesh.Cylinder, t, new Vector3(x, 0.1f, 2.6f), new Vector3(1.3f, 1.6f, 1.3f), _engine, MathX.Euler(90f, 0f, 0f));
        pod.GameObject.Transform.LocalScale = new Vector3(1.3f, 1.8f, 1.3f);
        Box($"Blade {x} a", t, new Vector3(x, 0.1f, 3.6f), new Vector3(0.3f, 3.2f, 0.1f), _blade);
        Box($"Blade {x} b", t, new Vector3(x, 0.1f, 3.6f), new Vector3(3.2f, 0.3f, 0.1f), _blade);
        Box($"Spinner {x}", t, new Vector3(x, 0.1f, 3.7f), new Vector3(0.5f, 0.5f, 0.3f), _stripe);
    }
}
