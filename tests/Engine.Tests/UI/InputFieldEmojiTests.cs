/*
 * Checks that an InputField handles a surrogate pair as one character when text is typed, deleted,
 * limited, masked or tapped. Field returns a world with an already focused field, and Type and Key
 * queue events that the following step delivers. Caret positions are still offsets in UTF-16
 * units, so passing an emoji moves the caret by two, while the limit, the glyphs and the password
 * stars count characters.
 */
using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

/// <summary>Characters beyond the basic plane (an emoji is two UTF-16 units) are edited as one character.</summary>
public class InputFieldEmojiTests
{
    /// <summary>
    /// Held as the two units D83D and DE00, so its Length is 2.
    /// </summary>
    private const string Grin = "\U0001F600";

    /// <summary>
    /// A limit of 0 means no limit. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (UiWorld Ui, InputField Field) Field(int limit = 0, ContentType type = ContentType.Standard)
    {
        var ui = new UiWorld();
        var field = ui.Image("Field", new Vector2(540, 960), new Vector2(600, 100)).Node.AddComponent<InputField>();
        var text = ui.Rect("Text", Vector2.Zero, Vector2.Zero, field.Node);
        text.Stretch();
        field.TextComponent = text.Node.AddComponent<Label>();
        field.CharacterLimit = limit;
        field.ContentType = type;
        ui.Step();
        field.ActivateInputField();
        return (ui, field);
    }

    // The window hands typed text over as UTF-16 units, one event each.
    private static void Type(UiWorld ui, string units)
    {
        foreach (var c in units) ui.World.Input.Queue.Enqueue(InputEvent.Typed(c));
        ui.Step();
    }

    /// <summary>
    /// This method's name hides the enum in expressions, which is why callers write Input.Key.
    /// </summary>
    private static void Key(UiWorld ui, Key key)
    {
        ui.World.Input.Queue.Enqueue(InputEvent.Pressed(key));
        ui.World.Input.Queue.Enqueue(InputEvent.Released(key));
        ui.Step();
    }

    [Fact]
    public void Typed_halves_join_into_one_character_and_keys_step_and_delete_it_whole()
    {
        var (ui, field) = Field();
        // Variables from a deconstruction cannot be declared with using, so a second one disposes
        // the world.
        using var scope = ui;
        var errors = new List<string>();
        ui.World.UnhandledException += (e, where) => errors.Add($"{where}: {e.Message}");

        // A half without its partner (a high one followed by 'x', a low one alone) is dropped.
        Type(ui, "a" + Grin + "\uD83Dx\uDE00b");
        ui.Step(2);
        Assert.Empty(errors);
        Assert.Equal("a" + Grin + "xb", field.Text);

        // From the end at offset 5, two steps left pass 'b' and 'x' to offset 3, just after the
        // pair; Backspace then removes both of its units.
        Key(ui, Input.Key.Left);
        Key(ui, Input.Key.Left);
        Key(ui, Input.Key.Backspace);
        Assert.Equal("axb", field.Text);
        Key(ui, Input.Key.Home);
        // Two pairs typed at the start put the caret at 4. Left goes back to 2, and Delete removes
        // the second pair whole, leaving the caret at 2.
        Type(ui, Grin + Grin);
        Key(ui, Input.Key.Left);
        Key(ui, Input.Key.Delete);
        Assert.Equal(Grin + "axb", field.Text);
        Assert.Equal(2, field.CaretPosition);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_character_limit_counts_characters_and_never_splits_a_pair()
    {
        (int Limit, string Typed, string Kept)[] cases =
        [
            (2, "a" + Grin + "b", "a" + Grin),
            (1, Grin + Grin, Grin),
            (3, Grin + Grin + Grin + Grin, Grin + Grin + Grin),
        ];
        foreach (var (limit, typed, kept) in cases)
        {
            var (ui, field) = Field(limit);
            using var scope = ui;
            // With limit 2, "a" and the emoji are kept although they take three units.
            field.Insert(typed);
            Assert.Equal(kept, field.Text);
            // Assigning Text is cut by the same rule: limit 2 keeps two emoji, four units.
            field.Text = Grin + Grin + Grin + Grin;
            Assert.Equal(string.Concat(Enumerable.Repeat(Grin, limit)), field.Text);
        }
    }

    [Fact]
    public void The_caret_and_the_password_mask_go_by_characters()
    {
        var (ui, field) = Field();
        using var scope = ui;
        // The pair takes offsets 0 and 1, 'a' 2 and 'b' 3, so offset 3 belongs to the glyph with
        // index 2.
        field.Insert(Grin + "ab");
        var glyphs = field.TextComponent!.Layout.Glyphs;
        Assert.Equal(3, glyphs.Count);
        field.CaretPosition = 3; // between 'a' and 'b'
        Assert.Equal(glyphs[2].X, field.CaretX());
        field.CaretPosition = 1; // inside the pair: kept before it
        Assert.Equal(0, field.CaretPosition);

        // A press on 'b' puts the caret before it, at UTF-16 offset 3.
        var b = glyphs[2];
        var box = field.TextComponent.RectTransform;
        // The box is centred on 540, so its left edge is half its width to the left, and glyph
        // positions count from there. A quarter of the advance falls in the left half of 'b',
        // where the nearer caret place is the one before it.
        var canvasX = 540 - box.Size.X / 2 + b.X + b.Advance / 4;
        ui.Tap(new Vector2(canvasX, 960));
        Assert.Equal(3, field.CaretPosition);

        var (secretUi, secret) = Field(type: ContentType.Password);
        using var secretScope = secretUi;
        // Three units but two characters, hence two stars.
        secret.Insert(Grin + "1");
        Assert.Equal("**", secret.TextComponent!.Text);
    }
}
