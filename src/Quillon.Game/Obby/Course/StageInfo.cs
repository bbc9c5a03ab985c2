using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Obby.Course;

/// <summary>Describes a stage piece for course tools; nothing reads it at run time.</summary>
public class StageInfo : Component
{
    public Vector3 localEndPosition;
    public bool isCorner;
    public CheckPoint? checkpoint;
}
