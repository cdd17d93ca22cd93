/*
 * Starts the game on a store that carries a load notice and follows the notice from the screen to
 * its removal; a plain store must show none.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Ui;

public sealed class StoreNoticeTests
{
    /// <summary>A store that opened afresh after its save could not be read.</summary>
    private sealed class AfreshStore : MemoryStore, IKeyValueStore
    {
        /// <summary>
        /// The class names IKeyValueStore again so that these members answer calls made through the
        /// interface, not inherited ones.
        /// </summary>
        public string? LoadNotice { get; set; }
        public void ClearLoadNotice() => LoadNotice = null;
    }

    [Fact]
    public void A_save_that_could_not_be_read_is_told_once_on_screen_and_then_goes()
    {
        const string notice = "Your saved progress could not be read, so the game starts afresh. The old file is kept as /x/store.dat.corrupt-1.";
        var store = new AfreshStore { LoadNotice = notice };

        var game = new GameFixture(store: store).Started();

        var shown = game.World.Find("StoreNotice");
        Assert.NotNull(shown);
        Assert.Equal(notice, shown!.Transform.FindDeep("StoreNoticeText")!.GameObject.GetComponent<Label>()!.Text);
        // Showing the notice also clears it in the store, which keeps it from being told twice.
        Assert.Null(store.LoadNotice);

        // One second beyond the display time leaves room for the removal.
        game.Host.StepSeconds(GuiBuilder.StoreNoticeSeconds + 1f);
        Assert.Null(game.World.Find("StoreNotice"));
    }

    [Fact]
    public void A_store_with_nothing_to_tell_shows_no_notice()
    {
        var game = new GameFixture().Started();

        Assert.Null(game.World.Find("StoreNotice"));
    }
}
