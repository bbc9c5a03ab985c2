namespace Quillon.Engine.Navigation.Baking;

/// <summary>A point or vector on the ground plane (x, z) in double precision, for the bake's clipping.</summary>
internal readonly record struct D2(double X, double Z)
{
    public static D2 operator +(D2 a, D2 b) => new(a.X + b.X, a.Z + b.Z);
    public static D2 operator -(D2 a, D2 b) => new(a.X - b.X, a.Z - b.Z);
    public static D2 operator *(D2 a, double s) => new(a.X * s, a.Z * s);

    public static double Dot(D2 a, D2 b) => a.X * b.X + a.Z * b.Z;

    /// <summary>Positive when <paramref name="b"/> turns counter-clockwise from <paramref name="a"/> (x right, z up).</summary>
    public static double Cross(D2 a, D2 b) => a.X * b.Z - a.Z * b.X;

    public double LengthSquared => X * X + Z * Z;
    public double Length => Math.Sqrt(LengthSquared);

    public static D2 Lerp(D2 a, D2 b, double t) => new(a.X + (b.X - a.X) * t, a.Z + (b.Z - a.Z) * t);
}

/// <summary>The half-plane A·x + B·z + C ≥ 0; with a unit normal (A, B) the value is a signed distance.</summary>
internal readonly record struct HalfPlane(double A, double B, double C)
{
    public double Eval(D2 p) => A * p.X + B * p.Z + C;

    /// <summary>The side to the left of a → b, which is the inside of a counter-clockwise polygon's edge.</summary>
    public static HalfPlane LeftOf(D2 a, D2 b)
    {
        double dx = b.X - a.X, dz = b.Z - a.Z;
        double len = Math.Sqrt(dx * dx + dz * dz);
        if (len < 1e-12) return new HalfPlane(0, 0, 1);
        double nx = -dz / len, nz = dx / len;
        return new HalfPlane(nx, nz, -(nx * a.X + nz * a.Z));
    }

    public HalfPlane Flipped => new(-A, -B, -C);

    /// <summary>Scales to a unit normal so the value reads in metres; a constant stays as it is.</summary>
    public static HalfPlane Normalized(double a, double b, double c)
    {
        double len = Math.Sqrt(a * a + b * b);
        return len < 1e-9 ? new HalfPlane(0, 0, c) : new HalfPlane(a / len, b / len, c / len);
    }
}

/// <summary>A height field over the ground plane: y = A·x + B·z + C.</summary>
internal readonly record struct HeightPlane(double A, double B, double C)
{
    public double At(D2 p) => A * p.X + B * p.Z + C;
    public double At(double x, double z) => A * x + B * z + C;

    /// <summary>Where this plane is above <paramref name="other"/> by more than <paramref name="margin"/>.</summary>
    public HalfPlane Above(HeightPlane other, double margin) =>
        HalfPlane.Normalized(A - other.A, B - other.B, C - other.C - margin);
}
