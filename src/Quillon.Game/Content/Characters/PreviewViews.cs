using System.Numerics;
using Quillon.Content.Demo;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Characters;

/// <summary>
/// The rig preview's three views, switched with 1, 2 and 3 (Tab steps through them): the line-up
/// of animation states under a circling camera, the wardrobe seen from the front, and the sheet
/// of item icons (drawn the first time it is shown).
/// </summary>
internal sealed class PreviewViews : Component
{
    const float WardrobeDistance = 12f;
    const float WardrobeHeight = 4.5f;
    public const string Hint = "1 line-up   2 wardrobe   3 item icons";

    OrbitCamera orbit = null!;
    float lineUpRadius, lineUpHeight, lineUpSpeed, lineUpAngle;
    Vector3 lineUpTarget;
    GameObject? sheet;
    int view;

    public Vector3 WardrobeTarget { get; set; }

    protected override void Start()
    {
        orbit = GetComponent<OrbitCamera>()!;
        (lineUpTarget, lineUpRadius, lineUpHeight, lineUpSpeed, lineUpAngle) = (orbit.Target, orbit.Radius, orbit.Height, orbit.Speed, orbit.StartAngle);
    }

    protected override void Update()
    {
        var keys = Runtime.Devices;
        int next = view;
        if (keys.WasPressed(Key.Digit1)) next = 0;
        else if (keys.WasPressed(Key.Digit2)) next = 1;
        else if (keys.WasPressed(Key.Digit3)) next = 2;
        else if (keys.WasPressed(Key.Tab)) next = (view + 1) % 3;
        if (next != view) Show(next);
    }

    void Show(int next)
    {
        view = next;
        if (view == 1) (orbit.Target, orbit.Radius, orbit.Height, orbit.Speed, orbit.StartAngle) = (WardrobeTarget, WardrobeDistance, WardrobeHeight, 0f, 90f);
        else (orbit.Target, orbit.Radius, orbit.Height, orbit.Speed, orbit.StartAngle) = (lineUpTarget, lineUpRadius, lineUpHeight, lineUpSpeed, lineUpAngle);
        if (view == 2) sheet ??= ItemIconSheet.Build();
        sheet?.SetActive(view == 2);
    }
}
