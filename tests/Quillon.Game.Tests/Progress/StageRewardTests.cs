/*
 * Checks that reaching checkpoints on a running course pays coins through the store, which then
 * saves. The store's content is registered before the course is built.
 */
using Quillon.Content.Catalogue;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Progress;

public class StageRewardTests : TestCourse
{
    [Fact]
    public void EachCheckpointReached_PaysTenCoinsThroughTheStore_WhichSavesThem()
    {
        ObbyDataContent.Register(Runtime);
        Build(checkpoints: 4);
        var paid = new List<int>();
        ObbyDataManager.Instance!.MoneyChanged += paid.Add;

        Touch(1);
        Touch(2);

        // The event carries the new balance, not the amount paid: 10, then 10 + 10.
        Assert.Equal([10, 20], paid);
        Assert.Equal(20, ObbyDataManager.Instance.Money);
        Assert.Equal(20, Money);
        Assert.True(Runtime.Prefs.HasKey(ObbyDataManager.SaveDataKey));
    }
}
