using System.Diagnostics;
using Quillon.Content.Catalogue;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Rendering;
using Quillon.Game.Tests.Icons;
using Quillon.Testing;
using Xunit.Abstractions;

namespace Quillon.Game.Tests.Skins;

/// <summary>Runs only when QUILLON_EXPORT_ICONS names a folder: the item icon sheet is written there to look at.</summary>
public class ItemIconExport(ITestOutputHelper output) : SceneTest
{
    [ExportFact]
    public void Export_WritesTheItemIconSheet()
    {
        string folder = Environment.GetEnvironmentVariable(ExportFactAttribute.Variable)!;
        var items = ObbyCatalogue.Create().Items;
        ItemIconAtlas.Build(items); // warm up, so the timing shows the start-up cost and not the JIT
        var clock = Stopwatch.StartNew();
        var atlas = ItemIconAtlas.Build(items);
        output.WriteLine($"{atlas.Count} item icons, {atlas.Image.Width}x{atlas.Image.Height}, built in {clock.Elapsed.TotalMilliseconds:0.0} ms");
        PngWriter.Write(atlas.Image, Path.Combine(folder, "item_icons.png"));
        PngWriter.Write(PixelResampler.Resize(atlas.Image, atlas.Image.Width / 2, atlas.Image.Height / 2), Path.Combine(folder, "item_icons_half.png"));
    }
}
