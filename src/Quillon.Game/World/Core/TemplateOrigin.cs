using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>
/// Marks a dormant copy that the resource catalogue keeps of a template, so that what it read off
/// the copy (a character's info, a pickup's kind) leads back to the template to make more from.
/// </summary>
public sealed class TemplateOrigin : Component
{
    public Template? template;
}
