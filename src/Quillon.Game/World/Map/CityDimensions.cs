namespace Quillon.World.Map;

/// <summary>The measures every map is laid out with, in metres: a toy city a little roomier than a real one.</summary>
public static class CityDimensions
{
    public const float LaneWidth = 5f;          // a lane each way: traffic keeps 3 to 5 m right of the centre line
    public const float PavementWidth = 4f;
    public const float KerbHeight = 0.15f;      // pavements over the road: a step, not a wall
    public const float RoadTop = 0f;
    public const float FloorHeight = 3.5f;
    public const float CrossingWidth = PavementWidth;   // lines up with the pavements it joins
    public const float ParapetHeight = 0.6f;
    public const float ParapetWidth = 0.5f;     // wide enough to stand on
    public const float QuayDrop = 1.6f;         // from the pavement down to the water
    public const float BorderWallHeight = 60f;
}
