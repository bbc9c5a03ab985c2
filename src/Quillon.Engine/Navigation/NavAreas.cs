namespace Quillon.Engine.Navigation;

/// <summary>The built-in navigation areas. Areas are 0..31; a mask has bit 1 &lt;&lt; area set for each one it allows.</summary>
public static class NavAreas
{
    public const int Count = 32;
    public const int AllAreas = -1;

    public const int Walkable = 0;
    /// <summary>Boxes of this area block and cut the mesh but are never walked on.</summary>
    public const int NotWalkable = 1;
    public const int Jump = 2;

    public static int MaskOf(int area) => 1 << area;

    public static bool Allows(int areaMask, int area) => (areaMask & (1 << area)) != 0;
}
