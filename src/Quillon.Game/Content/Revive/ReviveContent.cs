using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Revive;

namespace Quillon.Content.Revive;

/// <summary>
/// Puts the course's offer screens and billboards into the scene being built, in one call after
/// the stage's ad pacing: the revive count, the stage-clear bonus and the stage help, handed to the
/// pacing's gate, and the billboards that follow the player, two ahead and one behind.
/// </summary>
public static class ReviveContent
{
    public const string CanvasName = "Course offers";
    public const string BillboardsName = "Billboards";
    public const int SortOrder = 60;        // over the HUD's menus, under the ad break
    public const int BillboardSpacing = 2;  // checkpoints between two boards

    public static (ReviveUI Revive, StageClearBonusUI StageClear, StageHelpUI Help, AdsBannerManager Billboards) Attach(
        ObbyManager course, ObbyAdsManager gate)
    {
        ArgumentNullException.ThrowIfNull(course);
        ArgumentNullException.ThrowIfNull(gate);
        var revive = new ReviveUI();
        var clear = new StageClearBonusUI();
        var help = new StageHelpUI();
        var reviveNode = ReviveScreens.Revive(revive);
        var clearNode = ReviveScreens.StageClear(clear);
        var helpNode = ReviveScreens.StageHelp(help);
        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.AddRange([revive, clear, help]);
        canvas.Children.AddRange([reviveNode, clearNode, helpNode]);
        canvas.Build(gate.Transform);
        revive.panel = reviveNode.Rect.GameObject;
        clear.panel = clearNode.Rect.GameObject;
        help.panel = helpNode.Rect.GameObject;
        gate.reviveUI = revive;
        gate.stageClearBonusUI = clear;
        gate.stageHelpUI = help;
        course.UIControl?.AddExclusive(clear.panel);
        course.UIControl?.AddExclusive(help.panel);

        var billboards = Billboards(course);
        course.bannerManager = billboards;
        return (revive, clear, help, billboards);
    }

    static AdsBannerManager Billboards(ObbyManager course)
    {
        var root = new GameObject(BillboardsName);
        var manager = root.AddComponent(new AdsBannerManager { course = course, spacing = BillboardSpacing });
        manager.frontSection.Add(BillboardLook.Build("Billboard city", BillboardArt.Kind.City, course, root.Transform));
        manager.frontSection.Add(BillboardLook.Build("Billboard skins", BillboardArt.Kind.Skin, course, root.Transform));
        manager.backSection.Add(BillboardLook.Build("Billboard behind", BillboardArt.Kind.City, course, root.Transform));
        foreach (var holder in manager.frontSection) holder.PlaceAt(AdsBannerHolder.Parked);
        foreach (var holder in manager.backSection) holder.PlaceAt(AdsBannerHolder.Parked);
        return manager;
    }
}
