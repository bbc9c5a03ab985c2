/*
 * Gives each facial expression as a short list of marks placed in fractions of the face, so it can
 * be shown with plain boxes. FaceMarks.For picks the list; the lists are built once through the
 * Eye and Mouth helpers, which set the flags of each FaceMark. U and V are a mark's centre, so
 * mirrored pairs have U values adding up to 1, such as 0.31 and 0.69. FacePainter follows much the
 * same layout on 100 units: its eye with radii 5 and 9 is 0.10 by 0.18 here, so a feature moved in
 * one place should be moved in the other.
 */
namespace Quillon.Content.Characters;

// Values are only ever appended: the catalogue's face list names them.
public enum FaceExpression { Smile, Happy, Surprised, Sad, Sleepy, Wink, Grin, Cheeky, Angry, Blush, Starry }

/// <summary>
/// One mark of a face (an eye, a mouth piece) on the front of the head, in face units: u across
/// from the left edge, v down from the top, sizes as fractions of the face. Round marks are drawn
/// as ovals in the texture; the stand-in boxes are square either way.
/// </summary>
public readonly record struct FaceMark(float U, float V, float Width, float Height, bool Round, bool Mouth);

public static class FaceMarks
{
    /// <summary>
    /// The bar spans U 0.38 to 0.62; the small end pieces at V 0.67 sit above its 0.72 and turn the
    /// corners up.
    /// </summary>
    static readonly FaceMark[] _smile =
    [
        Eye(0.31f, 0.42f, 0.10f, 0.18f), Eye(0.69f, 0.42f, 0.10f, 0.18f),
        Mouth(0.5f, 0.72f, 0.24f, 0.05f), Mouth(0.36f, 0.67f, 0.06f, 0.07f), Mouth(0.64f, 0.67f, 0.06f, 0.07f),
    ];

    static readonly FaceMark[] _happy =
    [
        Eye(0.31f, 0.43f, 0.13f, 0.06f, round: false), Eye(0.69f, 0.43f, 0.13f, 0.06f, round: false),
        Mouth(0.5f, 0.72f, 0.30f, 0.12f, round: true), Mouth(0.33f, 0.65f, 0.06f, 0.07f), Mouth(0.67f, 0.65f, 0.06f, 0.07f),
    ];

    static readonly FaceMark[] _surprised =
    [
        Eye(0.31f, 0.40f, 0.12f, 0.22f), Eye(0.69f, 0.40f, 0.12f, 0.22f),
        Mouth(0.5f, 0.75f, 0.12f, 0.14f, round: true),
    ];

    /// <summary>
    /// Here the end pieces sit below the bar, 0.76 against 0.71, so the mouth turns down.
    /// </summary>
    static readonly FaceMark[] _sad =
    [
        Eye(0.31f, 0.45f, 0.10f, 0.15f), Eye(0.69f, 0.45f, 0.10f, 0.15f),
        Mouth(0.5f, 0.71f, 0.22f, 0.05f), Mouth(0.37f, 0.76f, 0.06f, 0.07f), Mouth(0.63f, 0.76f, 0.06f, 0.07f),
    ];

    static readonly FaceMark[] _sleepy =
    [
        Eye(0.31f, 0.46f, 0.14f, 0.04f, round: false), Eye(0.69f, 0.46f, 0.14f, 0.04f, round: false),
        Mouth(0.5f, 0.72f, 0.10f, 0.05f),
    ];

    static readonly FaceMark[] _wink =
    [
        Eye(0.31f, 0.42f, 0.10f, 0.18f), Eye(0.69f, 0.43f, 0.14f, 0.05f, round: false),
        Mouth(0.53f, 0.72f, 0.22f, 0.05f), Mouth(0.66f, 0.67f, 0.06f, 0.07f),
    ];

    static readonly FaceMark[] _grin =
    [
        Eye(0.31f, 0.42f, 0.10f, 0.18f), Eye(0.69f, 0.42f, 0.10f, 0.18f),
        Mouth(0.5f, 0.69f, 0.32f, 0.14f),
    ];

    static readonly FaceMark[] _cheeky =
    [
        Eye(0.31f, 0.42f, 0.10f, 0.18f), Eye(0.69f, 0.42f, 0.10f, 0.18f),
        Mouth(0.5f, 0.70f, 0.26f, 0.05f), Mouth(0.56f, 0.77f, 0.10f, 0.10f),
    ];

    /// <summary>
    /// The thin, wide pair at V 0.30 forms the brows. They are made with Eye, so their Mouth flag
    /// is false.
    /// </summary>
    static readonly FaceMark[] _angry =
    [
        Eye(0.31f, 0.44f, 0.10f, 0.14f), Eye(0.69f, 0.44f, 0.10f, 0.14f),
        Eye(0.31f, 0.30f, 0.16f, 0.04f, round: false), Eye(0.69f, 0.30f, 0.16f, 0.04f, round: false),
        Mouth(0.5f, 0.74f, 0.24f, 0.05f),
    ];

    static readonly FaceMark[] _blush =
    [
        Eye(0.31f, 0.43f, 0.13f, 0.05f, round: false), Eye(0.69f, 0.43f, 0.13f, 0.05f, round: false),
        Mouth(0.5f, 0.69f, 0.14f, 0.05f),
    ];

    static readonly FaceMark[] _starry =
    [
        Eye(0.31f, 0.42f, 0.20f, 0.20f), Eye(0.69f, 0.42f, 0.20f, 0.20f),
        Mouth(0.5f, 0.72f, 0.26f, 0.12f, round: true),
    ];

    /// <summary>
    /// Smile has no arm of its own: it shares the fallback with undefined values, so a newly added
    /// expression shows as a smile until it gets an arm. The result is the shared array itself, not
    /// a copy, and must not be written to.
    /// </summary>
    public static IReadOnlyList<FaceMark> For(FaceExpression expression) => expression switch
    {
        FaceExpression.Happy => _happy,
        FaceExpression.Surprised => _surprised,
        FaceExpression.Sad => _sad,
        FaceExpression.Sleepy => _sleepy,
        FaceExpression.Wink => _wink,
        FaceExpression.Grin => _grin,
        FaceExpression.Cheeky => _cheeky,
        FaceExpression.Angry => _angry,
        FaceExpression.Blush => _blush,
        FaceExpression.Starry => _starry,
        _ => _smile,
    };

    /// <summary>
    /// Eyes are round unless told otherwise and mouth pieces are not, so the lists state the flag
    /// just for the exceptions.
    /// </summary>
    static FaceMark Eye(float u, float v, float w, float h, bool round = true) => new(u, v, w, h, round, Mouth: false);
    static FaceMark Mouth(float u, float v, float w, float h, bool round = false) => new(u, v, w, h, round, Mouth: true);
}
