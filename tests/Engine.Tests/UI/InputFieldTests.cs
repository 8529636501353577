/*
 * Drives an InputField as a user would and reads back its text, caret, labels and callbacks. Field
 * builds it with a text label and a placeholder but leaves it unfocused, so a test must tap (540,
 * 960) before typed characters or keys have an effect. Type and Key queue their events and step
 * the world once to deliver them. Insert needs no focus or events and goes directly through the
 * content filter.
 */
using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit. The caller must dispose the returned world.
    /// </summary>
    private static (UiWorld Ui, InputField Field, Label Placeholder) Field(ContentType type = ContentType.Standard, int limit = 0)
    {
        var ui = new UiWorld();
        var field = ui.Image("Field", new Vector2(540, 960), new Vector2(600, 100)).Node.AddComponent<InputField>();
        var text = ui.Rect("Text", Vector2.Zero, Vector2.Zero, field.Node);
        text.Stretch();
        var placeholder = ui.Rect("Placeholder", Vector2.Zero, Vector2.Zero, field.Node);
        placeholder.Stretch();
        field.TextComponent = text.Node.AddComponent<Label>();
        field.Placeholder = placeholder.Node.AddComponent<Label>();
        ((Label)field.Placeholder).Text = "Enter e-mail";
        field.ContentType = type;
        field.CharacterLimit = limit;
        ui.Step();
        return (ui, field, (Label)field.Placeholder);
    }

    private static void Type(UiWorld ui, string text)
    {
        foreach (var c in text) ui.World.Input.Queue.Enqueue(InputEvent.Typed(c));
        ui.Step();
    }

    private static void Key(UiWorld ui, Key key, bool ctrl = false)
    {
        if (ctrl) ui.World.Input.Queue.Enqueue(InputEvent.Pressed(Input.Key.LeftControl));
        ui.World.Input.Queue.Enqueue(InputEvent.Pressed(key));
        ui.World.Input.Queue.Enqueue(InputEvent.Released(key));
        ui.Step();
        // Released only after the step, so that Control is still held when the key is handled.
        if (ctrl) ui.Send(InputEvent.Released(Input.Key.LeftControl));
    }

    [Fact]
    public void A_tap_focuses_typing_edits_at_the_caret_and_a_tap_elsewhere_ends_editing()
    {
        var (ui, field, placeholder) = Field();
        using var scope = ui;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has focus yet, so the characters are lost and the placeholder stays.
        Type(ui, "ignored");
        Assert.Equal("", field.Text);
        Assert.True(placeholder.Enabled);

        ui.Tap(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        Type(ui, "helo");
        // Moves the caret from 4 to 3, between 'l' and 'o', so the next 'l' completes "hello".
        Key(ui, Input.Key.Left);
        Type(ui, "l");
        Assert.Equal("hello", field.Text);
        // Home and Delete remove the 'h', End and Backspace the 'o', which leaves "ell" with the
        // caret at 3.
        Key(ui, Input.Key.Home);
        Key(ui, Input.Key.Delete);
        Key(ui, Input.Key.End);
        Key(ui, Input.Key.Backspace);
        Assert.Equal("ell", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("ell", field.TextComponent!.Text);
        Assert.False(placeholder.Enabled);

        // The field covers 240 to 840 across and 910 to 1010 up, so this point is outside it.
        // Losing focus raises OnEndEdit once, with the final text.
        ui.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(["ell"], ended);
        Type(ui, "x");
        Assert.Equal("ell", field.Text);
    }

    [Fact]
    public void A_focused_field_draws_a_blinking_caret_after_its_text()
    {
        var (ui, field, _) = Field();
        using var scope = ui;
        var renderer = new Engine.Rendering.FrameRenderer();
        ui.Tap(new Vector2(540, 960));
        Type(ui, "abc");

        var caret = field.TextComponent!.Node.GetComponentInChildren<InputCaret>()!;
        Assert.True(field.CaretVisible);
        // The caret stands at the right end of the last glyph: its left edge plus its advance.
        Assert.Equal(field.TextComponent.Layout.Glyphs[2].X + field.TextComponent.Layout.Glyphs[2].Advance, field.CaretX());
        var focused = renderer.Build(ui.World).VertexCount;
        // Thirty steps bring the blink into its hidden phase with the field still focused.
        ui.Step(30);
        var blinkedOff = renderer.Build(ui.World).VertexCount;

        Assert.NotNull(caret);
        // The caret is a single quad, so hiding it takes away exactly four vertices.
        Assert.Equal(4, focused - blinkedOff);
    }

    [Fact]
    public void Paste_goes_through_the_same_filter_and_limit_as_typing()
    {
        var (ui, field, _) = Field(ContentType.EmailAddress, limit: 16);
        using var scope = ui;
        UISystem.For(ui.World).Clipboard.SetText("Player One@mail..example.com");
        ui.Tap(new Vector2(540, 960));

        Key(ui, Input.Key.V, ctrl: true);

        Assert.Equal("PlayerOne@mail.e", field.Text);
    }

    /// <summary>
    /// A refused character is skipped and the rest goes on, judged against what has been kept. So
    /// "a.b@c@d..e!" loses its second '@' and the repeated dot, and "-12-3.4" keeps only the
    /// leading minus. Name also changes letters, raising the first of each word.
    /// </summary>
    [Theory]
    [InlineData(ContentType.EmailAddress, "a.b@c@d..e!", "a.b@cd.e!")]
    [InlineData(ContentType.IntegerNumber, "-12-3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, "3.1.4", "3.14")]
    [InlineData(ContentType.Alphanumeric, "ab-1 2", "ab12")]
    [InlineData(ContentType.Pin, "12ab34", "1234")]
    [InlineData(ContentType.Name, "john  smith", "John Smith")]
    [InlineData(ContentType.Standard, "any\tthing", "anything")]
    public void Content_types_let_in_only_their_characters(ContentType type, string typed, string expected)
    {
        var (ui, field, _) = Field(type);
        using var scope = ui;

        field.Insert(typed);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_editing_and_passwords_show_as_stars()
    {
        var (ui, field, _) = Field(ContentType.Password);
        using var scope = ui;
        string? submitted = null;
        field.OnSubmit.AddListener(t => submitted = t);
        ui.Tap(new Vector2(540, 960));
        Type(ui, "s3cret");

        Key(ui, Input.Key.Enter);

        // The listener gets the real text; only the label shows stars.
        Assert.Equal("s3cret", submitted);
        Assert.False(field.IsFocused);
        Assert.Equal("******", field.TextComponent!.Text);
    }
}
