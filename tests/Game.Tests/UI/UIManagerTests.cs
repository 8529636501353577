/*
 * Checks the page manager: opening, closing, showing, hiding, messages, the queue and the stack.
 * PageFixture supplies the manager as UI, typed calls by page class as Pages, a recording kit and
 * a world. A call goes from the manager to the kit, so tests compare three views of it: the
 * manager's registry, the kit's recorded requests and what the ProbePage heard. Frames must be run
 * by hand for pending opens to finish.
 */
using Coingrove.Engine;
using Coingrove.Game.Tests.App;
using Coingrove.Game.UI;
using Hearth.UI;

namespace Coingrove.Game.Tests.UI;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class UIManagerTests
{
    /// <summary>
    /// Throws when the id is not registered or its page has another behaviour, so a test fails here
    /// and not on a later assertion.
    /// </summary>
    private static ProbePage Probe(PageFixture f, int id) => (ProbePage)((UIEntity)f.UI.GetUI(id)!).Page.Behaviour!;

    [Fact]
    public void A_typed_open_asks_for_the_kit_name_and_the_suffix_is_added_even_to_a_name_that_has_it()
    {
        using var f = new PageFixture();
        var id = f.Pages.OpenUI<ProbePage>();

        Assert.Equal("ProbePage.prefab", f.Kit.Requests.Single().KitName);
        Assert.Equal(id, f.World.Scenes.Find("ProbePage")!.InstanceId);
        Assert.True(f.UI.IsExistUI("ProbePage"));
        // A lookup adds the suffix to whatever it is given, so a name that already ends in .prefab
        // is searched with two and not found.
        Assert.False(f.UI.IsExistUI("ProbePage.prefab"));
        Assert.Equal("ProbePage.prefab.prefab", UIManager.CovertUIName("ProbePage.prefab"));
        // The overload that takes an int asks by layer, not by page id.
        Assert.True(f.UI.IsExistUI((int)PageLayer.Middle));
        Assert.False(f.UI.IsExistUI((int)PageLayer.High));
        // Its go_ field is bound and the kit said it opened.
        Assert.NotNull(Probe(f, id).go_BtnBack);
        Assert.Equal(["OnOpenUIMessage() shown=True"], Probe(f, id).Heard);
    }

    [Fact]
    public void Without_a_colour_the_mask_is_off_and_black_with_one_it_is_on_in_that_colour()
    {
        using var f = new PageFixture();
        var red = new Color(1, 0, 0, 0.5f);
        f.Pages.OpenUI<ProbePage>(true);
        // Closed first so that the next open builds a new page; while this page is open, another
        // open returns the same one.
        f.UI.CloseUI("ProbePage");
        var id = f.Pages.OpenUI<ProbePage>(red, true);

        // MaskColor is filled in even when UseMask is false, so the flag alone tells whether a
        // mask was wanted.
        Assert.Equal((false, Color.Black, true), (f.Kit.Requests[0].UseMask, f.Kit.Requests[0].MaskColor!.Value, f.Kit.Requests[0].CloseByMask));
        Assert.Equal((true, red), (f.Kit.Requests[1].UseMask, f.Kit.Requests[1].MaskColor!.Value));
        var mask = f.UI.GetUI(id)!.Root.GetChild(0);
        Assert.Equal("Mask", mask.Name);
        Assert.Equal(red, mask.GetComponent<Engine.UI.Image>()!.Color);
    }

    [Fact]
    public void Closing_by_name_drops_every_record_of_it_and_asks_the_kit_once()
    {
        using var f = new PageFixture();
        var a = f.UI.OpenUI("UIRdmShop", null);
        var b = f.UI.OpenUI("UIRdmShop", null);
        f.Pages.OpenUI<ProbePage>();
        Assert.NotEqual(a, b);

        f.UI.CloseUI("UIRdmShop");
        // The manager holds no record of this name, yet the request still goes to the kit, as the
        // list of closed names shows.
        f.UI.CloseUI("NothingOpen");

        Assert.Null(f.UI.GetUI(a));
        Assert.Null(f.UI.GetUI(b));
        Assert.True(f.UI.IsExistUI("ProbePage"));
        // Two pages shared the first name, but the kit gets one call for it, because closing by
        // name covers them both there.
        Assert.Equal(["UIRdmShop.prefab", "NothingOpen.prefab"], f.Kit.ClosedByName);
        f.Frames();
        Assert.Null(f.World.Scenes.Find("UIRdmShop"));
    }

    [Fact]
    public void Show_and_hide_tell_the_page_before_it_changes_and_the_page_itself_tells_nothing()
    {
        using var f = new PageFixture();
        var id = f.Pages.OpenUI<ProbePage>();
        var page = Probe(f, id);

        f.UI.HideUI(id, 7);
        f.UI.ShowUI("ProbePage");
        // Hide and Show called on the page change the node without going through the manager, so
        // no message is sent. The list below has nothing for these two calls.
        page.Hide();
        page.Show();
        f.Pages.SendMessage<ProbePage>("Ping", "x");
        // An id that is not registered is passed over without an error or a message.
        f.UI.ShowUI(12345);

        Assert.Equal(["OnOpenUIMessage() shown=True", "OnHideUIMessage(7) shown=True", "OnShowUIMessage() shown=False", "Ping(x) shown=True"], page.Heard);
    }

    [Fact]
    public void A_plain_behaviour_handler_has_the_method_of_the_message_called_with_the_whole_list()
    {
        using var f = new PageFixture();
        var id = f.UI.OpenUI("PlainPage", null);
        f.UI.ShowUI(id, 1, "two");

        var handler = f.UI.GetUI(id)!.Root.GetComponent<PlainHandler>()!;
        // The arguments arrive as one list in a single call: Shown has one entry, and that entry
        // holds both 1 and "two".
        Assert.Equal([1, "two"], Assert.Single(handler.Shown));
    }

    [Fact]
    public async Task While_an_async_open_is_pending_the_page_waits_and_then_it_is_registered()
    {
        using var f = new PageFixture();
        var open = f.Pages.OpenUIAsync<ProbePage>();
        // A pending open counts as waiting and not as existing; once it completes the two answers
        // swap.
        Assert.True(f.UI.IsExistWaitUI("ProbePage"));
        Assert.False(f.UI.IsExistUI("ProbePage"));

        f.Frames();
        var id = await open;

        Assert.False(f.UI.IsExistWaitUI("ProbePage"));
        Assert.True(f.UI.IsExistUI("ProbePage"));
        Assert.Equal(id, f.Pages.GetUI<ProbePage>()!.Id);
    }

    [Fact]
    public void A_second_open_of_a_single_page_returns_the_same_id_and_a_page_the_kit_closed_stays_registered()
    {
        using var f = new PageFixture();
        var id = f.Pages.OpenUI<ProbePage>(Color.Black, true);
        Assert.Equal(id, f.Pages.OpenUI<ProbePage>());

        // A tap on the mask: the kit closes the page on its own.
        var entity = (UIEntity)f.UI.GetUI(id)!;
        // Closing through Inner bypasses the manager, which is not told and keeps its record. The
        // id stays valid until CloseUI is called for it.
        f.Kit.Inner.Close(entity.Page, []);

        Assert.Same(entity, f.UI.GetUI(id));
        Assert.True(f.UI.IsExistUI("ProbePage"));
        f.UI.CloseUI(id);
        Assert.False(f.UI.IsExistUI());
    }

    [Fact]
    public void An_unknown_page_is_an_error_that_names_it_and_nothing_is_recorded()
    {
        using var f = new PageFixture();
        // The exception type is left open; only the page name in the message is part of the check.
        var error = Assert.ThrowsAny<Exception>(() => f.UI.OpenUI("UINope", null));
        Assert.Contains("UINope.prefab", error.Message, StringComparison.Ordinal);
        Assert.False(f.UI.IsExistUI());
    }

    [Fact]
    public void The_queue_shows_its_head_only_after_the_entry_in_front_is_dequeued()
    {
        using var f = new PageFixture();
        f.UI.EnqueueUI("UIRdmShop", null, Color.Black, false);
        f.UI.EnqueueUI("ProbePage", null, Color.Black, false);
        Assert.False(f.UI.IsExistUI());

        // Dequeue drops the head and then opens the entry behind it. UIRdmShop was the head, so it
        // goes without having been opened, and ProbePage is the only request the kit gets.
        f.UI.DequeueUI();
        Assert.False(f.UI.IsExistUI("UIRdmShop"));
        Assert.True(f.UI.IsExistUI("ProbePage"));
        Assert.True(f.Kit.Requests.Single().UseMask);

        f.UI.DequeueUI();
        // The queue has run empty by now, so this call also shows that dequeuing nothing is
        // harmless.
        f.UI.DequeueUI();
        Assert.False(f.UI.IsExistUI());
        Assert.Single(f.Kit.Requests);
        Assert.False(f.UI.IsExistWaitUI());
    }

    [Fact]
    public void The_stack_hides_the_page_below_a_push_and_brings_it_back_on_pop()
    {
        using var f = new PageFixture();
        f.UI.PushUI("ProbePage", null, Color.Black, false);
        var a = f.UI.GetUI("ProbePage")!;
        f.UI.PushUI("UIRdmShop", null, Color.Black, false);

        Assert.False(a.Root.ActiveSelf);
        Assert.Contains("OnHideUIMessage() shown=True", Probe(f, a.Id).Heard);
        Assert.True(f.UI.IsExistUI("UIRdmShop"));

        f.UI.PopUI();
        Assert.False(f.UI.IsExistUI("UIRdmShop"));
        // Popping opens the page below through the kit again, which makes a third request after
        // the two pushes. ProbePage is a single page, so the same node comes back and is active.
        Assert.Equal(3, f.Kit.Requests.Count);
        Assert.Equal("ProbePage.prefab", f.Kit.Requests[2].KitName);
        Assert.True(a.Root.ActiveSelf);
        f.UI.PopUI();
        // One pop more than there are pages: an empty stack is accepted without an error.
        f.UI.PopUI();
        Assert.False(f.UI.IsExistUI());
    }

    [Fact]
    public void A_page_closing_itself_leaves_the_registry_and_hears_the_close()
    {
        using var f = new PageFixture();
        var id = f.Pages.OpenUI<ProbePage>();
        var page = Probe(f, id);
        page.Close();

        Assert.False(f.UI.IsExistUI());
        // The close message is the last one heard, and it arrives while the node is still active.
        Assert.Equal("OnCloseUIMessage() shown=True", page.Heard[^1]);
    }
}
