using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Content.Course;

/// <summary>
/// A thin upright prop (a flag pole, a sign's post) that turns see-through, with the labels hung on
/// it, while it stands between the follow camera and the runner, so it never hides the runner.
/// Goes on the prop's object: the prop rises <see cref="height"/> from the object's position,
/// <see cref="radius"/> thick.
/// </summary>
internal sealed class SightLineFade : Component
{
    const float FadedAlpha = 0.25f;
    const float FadeSpeed = 5f;            // alpha per second
    const float BodyClearance = 0.6f;      // m either side of the line of sight to the runner's middle
    const float BodyMiddle = 1f;           // m above the runner's feet

    public MeshRenderer[] renderers = [];
    public WorldLabel[] labels = [];
    public float radius;                   // m
    public float height;                   // m

    ThirdPersonCamera? view;
    float alpha = 1f;

    public float Alpha => alpha;

    protected override void LateUpdate()
    {
        if (!view.Exists()) view = FindObjectOfType<ThirdPersonCamera>();
        if (view?.Target is not { } target) return;
        float goal = Blocks(view.Transform.Position, target.Position + new Vector3(0f, BodyMiddle, 0f)) ? FadedAlpha : 1f;
        if (alpha >= 1f && goal >= 1f) return;
        alpha = MathX.MoveTowards(alpha, goal, FadeSpeed * Time.UnscaledDeltaTime);
        // Every frame while faded: a prop recoloured meanwhile (a flag lighting up) keeps the fade.
        foreach (var r in renderers)
            if (r.Exists()) r.Color = r.Color with { A = alpha };
        // Letters see-through over the runner read as a smudge: the labels go all the way out.
        float letters = (alpha - FadedAlpha) / (1f - FadedAlpha);
        foreach (var l in labels)
            if (l.Exists()) l.Opacity = letters;
    }

    // The line from the eye to the runner passes the upright within reach, between its foot and top.
    bool Blocks(Vector3 eye, Vector3 body)
    {
        var foot = Transform.Position;
        var flat = new Vector2(body.X - eye.X, body.Z - eye.Z);
        float length2 = flat.LengthSquared();
        if (length2 < 1e-6f) return false;
        var toProp = new Vector2(foot.X - eye.X, foot.Z - eye.Z);
        float t = Vector2.Dot(toProp, flat) / length2;
        if (t <= 0f || t >= 1f) return false;
        float across = (toProp - flat * t).Length();
        float lineHeight = eye.Y + (body.Y - eye.Y) * t;
        return across < radius + BodyClearance && lineHeight > foot.Y && lineHeight < foot.Y + height;
    }
}
