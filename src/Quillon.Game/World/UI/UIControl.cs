using Quillon.Engine.Core;

namespace Quillon.World.UI;

/// <summary>The open-world HUD's root, reached through the stage manager.</summary>
public sealed partial class UIControl : Component
{
}
