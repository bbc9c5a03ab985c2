using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Obby.Shop;

/// <summary>
/// Stands the shop's figure in the world just in front of the main camera, so it is seen inside
/// this rect's part of the screen, facing the player; dragging across the rect or holding the
/// turn keys spins it about its own up. The figure is only out while the rect is on screen.
/// </summary>
public sealed class ShopPreview : UIBehaviour, IDragHandler
{
    public const float FigureHeight = 2.1f;         // m, hat included
    public const float ScreenShare = 0.7f;         // of the rect's height the figure fills
    public const float FootLift = 0.08f;            // of the rect's height below the feet
    public const float DragDegreesPerPixel = 0.45f;
    public const float KeyDegreesPerSecond = 160f;

    public GameObject? figure;
    public Key turnLeftKey = Key.A;
    public Key turnRightKey = Key.D;
    public Key altTurnLeftKey = Key.Left;
    public Key altTurnRightKey = Key.Right;

    /// <summary>Degrees the figure is turned from facing the camera.</summary>
    public float Spin { get; set; }

    RectTransform? rect;
    readonly List<MeshRenderer> pieces = [];

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        Spin = 0f;
        figure?.SetActive(true);
    }

    protected override void OnDisable() => figure?.SetActive(false);

    public void OnDrag(PointerEventData data) => Spin -= data.Delta.X * DragDegreesPerPixel;

    protected override void Update()
    {
        var devices = Runtime.Devices;
        float turn = 0f;
        if (devices.IsDown(turnLeftKey) || devices.IsDown(altTurnLeftKey)) turn -= 1f;
        if (devices.IsDown(turnRightKey) || devices.IsDown(altTurnRightKey)) turn += 1f;
        // Real time: the shop may be open while game time stands still.
        Spin += turn * KeyDegreesPerSecond * Time.UnscaledDeltaTime;
    }

    // After the camera has moved for the frame.
    protected override void LateUpdate()
    {
        if (figure is null || rect is null || Camera.Main is not { } camera) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        float top = corners[1].Y, bottom = corners[0].Y;
        float rectHeight = bottom - top;
        if (rectHeight <= 1f || camera.PixelHeight <= 0) return;

        float halfFov = camera.FieldOfView * 0.5f * MathF.PI / 180f;
        float depth = FigureHeight * camera.PixelHeight / (2f * MathF.Tan(halfFov) * ScreenShare * rectHeight);
        var foot = new Vector2((corners[0].X + corners[3].X) * 0.5f, bottom - FootLift * rectHeight);
        var ray = camera.ScreenPointToRay(foot);
        var forward = camera.Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        if (along <= 0.01f) return;
        figure.Transform.Position = ray.GetPoint(depth / along);

        QuietShadows(figure);
        // Faced along the line of sight with the camera's up, it stands upright on screen, seen
        // from the front wherever the rect puts it.
        var facing = MathX.LookRotation(-ray.Direction, camera.Transform.Up);
        figure.Transform.Rotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Spin * MathF.PI / 180f);
    }

    // The figure floats in front of the camera, well above the ground its blob would land on.
    // Pieces are made when first worn, so new ones are looked for every frame.
    void QuietShadows(GameObject target)
    {
        pieces.Clear();
        target.GetComponentsInChildren(pieces);
        foreach (var piece in pieces)
            if (piece.CastShadow) piece.CastShadow = false;
    }
}
