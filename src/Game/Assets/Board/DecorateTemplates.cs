/*
 * Builds the node trees of the board's decorations and registers a factory for each id from 1 to
 * Count. Root starts every tree with its scale and a ground patch; Picture then adds one sprite,
 * while FerrisWheel stacks a stand, a wheel and cabins. Order turns the slot's height into a small
 * band of drawing orders that these pieces share. Ids index s_scales and
 * BoardTemplates.DecorateSlots at id − 1, so Count and both arrays must stay in step.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Game.Board;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Board;

/// <summary>The ten decorations' templates, each standing on its slot; the ferris wheel turns.</summary>
public static class DecorateTemplates
{
    public const int Count = 10;
    public const int FerrisWheelId = 4;

    /// <summary>Size on the board by decoration id − 1 (the pictures share one canvas size).</summary>
    private static readonly float[] s_scales = [1.0f, 0.85f, 0.95f, 1.5f, 0.85f, 1.0f, 1.45f, 0.9f, 1.2f, 1.0f];

    public static void Register(TemplateRegistry templates, BoardSprites sprites)
    {
        for (var id = 1; id <= Count; id++)
        {
            // A for loop shares one variable among its closures, so the lambda captures this copy;
            // with id itself, a factory run after the loop would see 11.
            var d = id;
            templates.Register(GameManager.DecoratePath(d), () => d == FerrisWheelId ? FerrisWheel(sprites) : Picture(sprites, d));
        }
    }

    private static Node Picture(BoardSprites sprites, int id)
    {
        var root = Root(sprites, id);
        Sprite(root, "Picture", sprites.Get("deco_" + id), Vector3.Zero, Order(id));
        root.AddComponent<DecorateComp>();
        return root;
    }

    /// <summary>
    /// Slot 4 has Y 0.45, so Order gives -800 + 25 * 4 = -700: patch -701, stand -700, wheel -699,
    /// cabins -698. The factor 4 leaves exactly this room before the next band.
    /// </summary>
    private static Node FerrisWheel(BoardSprites sprites)
    {
        var id = FerrisWheelId;
        var root = Root(sprites, id);
        Sprite(root, "Stand", sprites.Get("deco_4_stand"), Vector3.Zero, Order(id));
        var cycle = new Node("Cycle", root) { LocalPosition = new Vector3(0, 1.2f, 0) };
        Sprite(cycle, "Wheel", sprites.Get("deco_4_wheel"), Vector3.Zero, Order(id) + 1);
        var layout = new Node("CycleLayout", cycle);
        for (var i = 0; i < 8; i++)
        {
            // Cabins sit 45° apart on a circle of radius 0.84 around the hub; i = 2 gives (0,
            // 0.84), straight above it.
            var a = i * MathF.PI / 4;
            var cabin = new Node("Cabin" + i, layout) { LocalPosition = new Vector3(0.84f * MathF.Cos(a), 0.84f * MathF.Sin(a), 0) };
            Sprite(cabin, "Cabin", sprites.Get("deco_4_cabin"), Vector3.Zero, Order(id) + 2);
        }
        var comp = root.AddComponent<DecorateComp4>();
        comp.Cycle = cycle;
        comp.CycleLayout = layout;
        comp.Duraion = 14f;
        return root;
    }

    private static Node Root(BoardSprites sprites, int id)
    {
        var root = new Node("Decorate" + id) { LocalScale = new Vector3(s_scales[id - 1]) };
        Sprite(root, "Patch", sprites.Get("deco_slot"), new Vector3(0, 0.05f, 0), Order(id) - 1).Node.LocalScale = new Vector3(1.1f, 1, 1);
        return root;
    }

    // Lower slots stand nearer the player and draw over the higher ones.
    private static int Order(int id) => BoardSorting.Decorations + (int)((3f - BoardTemplates.DecorateSlots[id - 1].Y) * 10) * 4;

    private static SpriteRenderer Sprite(Node parent, string name, Sprite? sprite, Vector3 pos, int order)
    {
        var node = new Node(name, parent) { LocalPosition = pos };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
