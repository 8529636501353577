/*
 * Checks that MakeItems fits a parent's children to a wanted count. It calls the factory only for
 * children that are missing, activates the first ones and hides the surplus without destroying it.
 * The _made counter shows how often the factory ran.
 */
using Coingrove.Engine;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Tests.Utils;

public class MakeItemsTests
{
    private int _made;

    private Node Item() => new($"item{_made++}");

    private static bool[] Shown(Node parent) => parent.Children.Select(c => c.ActiveSelf).ToArray();

    [Fact]
    public void Shows_the_first_children_and_hides_the_rest()
    {
        var parent = new Node("list");
        parent.MakeItems(Item, 5);
        Assert.Equal(5, _made);

        parent.MakeItems(Item, 3);
        Assert.Equal([true, true, true, false, false], Shown(parent));

        parent.MakeItems(Item, 5);
        Assert.Equal([true, true, true, true, true], Shown(parent));
        // Going from 5 to 3 and back to 5 made nothing new: the two hidden children were shown
        // again.
        Assert.Equal(5, _made);

        parent.MakeItems(Item, 0);
        Assert.All(Shown(parent), Assert.False);
    }

    [Fact]
    public void Creates_only_the_missing_items_and_keeps_their_local_placement()
    {
        // The parent is moved away from the origin so that an item attached by its world position
        // would show a different local one.
        var parent = new Node("list") { LocalPosition = new System.Numerics.Vector3(10, 20, 0) };
        parent.MakeItems(() =>
        {
            var node = Item();
            node.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
            // Made inactive to show that MakeItems itself turns new items on.
            node.SetActive(false);
            return node;
        }, 2);

        Assert.Equal(2, parent.ChildCount);
        Assert.All(parent.Children, c => Assert.True(c.ActiveSelf));
        Assert.All(parent.Children, c => Assert.Equal(new System.Numerics.Vector3(1, 2, 0), c.LocalPosition));
    }
}
