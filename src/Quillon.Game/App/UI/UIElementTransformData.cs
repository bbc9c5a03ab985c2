/*
 * Remembers a transform's parent, sibling index and local pose; Record must run before the element
 * is moved, and Restore puts it back.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>Where a UI element sat before it was lifted onto the focus canvas, so it can be put back.</summary>
public sealed class UIElementTransformData
{
    public required Transform target;
    public Transform? parent;
    public int siblingIndex;
    public Vector3 localPosition;
    public Quaternion localRotation;
    public Vector3 localScale;

    public static UIElementTransformData Record(Transform target) => new()
    {
        target = target,
        parent = target.Parent,
        siblingIndex = target.GetSiblingIndex(),
        localPosition = target.LocalPosition,
        localRotation = target.LocalRotation,
        localScale = target.LocalScale,
    };

    public void Restore()
    {
        if (!target.Exists()) return;
        // The parent goes first, since the index and local values only mean something under it. If
        // the old parent is gone, the element goes to the root.
        target.SetParent(parent.Exists() ? parent : null, false);
        target.SetSiblingIndex(siblingIndex);
        target.LocalPosition = localPosition;
        target.LocalRotation = localRotation;
        target.LocalScale = localScale;
    }
}
