namespace Quillon.Engine.Rendering;

/// <summary>
/// Which drawing of its chunk a still part belongs to. A chunk nearer than the scene's far distance
/// (see <see cref="StaticChunking"/>) draws its <see cref="Always"/> and <see cref="NearOnly"/>
/// parts; a farther one its <see cref="Always"/> and <see cref="FarOnly"/> parts, so small details
/// drop out and simple stand-ins take the place of detailed shapes.
/// </summary>
public enum RenderDetail
{
    Always,
    NearOnly,
    FarOnly,
}
