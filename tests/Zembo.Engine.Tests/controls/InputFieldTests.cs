/*
 * Drives an input field through simulated keys and typed text, and compares its text, what it
 * displays, its caret and its clipboard use. The constructor puts one field on the page and sends
 * its change announcements to Events, so a test can count real edits. Stage.Type enters text into
 * a field by name, while the private Type sends text to whatever has the focus.
 */
namespace Zembo.Engine.Tests;

public class InputFieldTests : EngineTest
{
    private readonly InputField input;

    public InputFieldTests()
    {
        input = Page.Add(new InputField().Named("Field").Sized(400, 100));
        input.Changed += Events.Add;
    }

    [Theory]
    [InlineData("ağaç", "Backspace", "ağa|")]
    [InlineData("a👍🏽", "Backspace", "a|")]
    [InlineData("a😀b", "Left Left Delete", "a|b")]
    [InlineData("abc", "Home Backspace End Delete Right", "abc|")]
    [InlineData("abc", "Shift+Left Shift+Left", "a|")]
    [InlineData("abc", "LeftControl+A Left", "|abc")]
    [InlineData("abc", "Home Shift+Right Shift+Right Right", "ab|c")]
    [InlineData("abc", "Shift+Left LeftControl+X Home LeftControl+V", "c|ab")]
    [InlineData("a\r\nb\t", "Enter", "ab|")]
    public void Keys_edit_whole_characters(string typed, string keys, string withCaret)
    {
        Stage.Type("Field", typed);
        foreach (var chord in keys.Split(' '))
            Stage.Tap([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        // The typed bar marks where the caret ended up and replaces any selection. With "abc" and
        // Shift+Left twice, "bc" is selected, so the result is "a|".
        Type("|");
        Assert.Equal(withCaret, input.Text);
    }

    [Fact]
    public void The_limit_cuts_a_paste_between_characters_and_only_real_edits_are_announced()
    {
        (input.CharacterLimit, input.Text) = (4, "a");
        // The emoji takes two UTF-16 units, so "a" plus the paste would be five against a limit of
        // four. Cutting at four would split the emoji, hence "abc". Then "d" fits, while "e"
        // changes nothing and raises no event, and neither did setting Text in code.
        Stage.Platform.Clipboard = "bc😀";
        input.Activate();
        Stage.Tap(Key.LeftControl, Key.V);
        Type("d");
        Type("e");
        Assert.Equal(["abc", "abcd"], Events);
    }

    [Fact]
    public void A_masked_text_is_neither_shown_said_nor_copied()
    {
        input.IsMasked = true;
        Stage.Type("Field", "gizli");
        Stage.Tap(Key.LeftControl, Key.A);
        Stage.Tap(Key.LeftControl, Key.C);
        Assert.Equal(("gizli", "•••••", "•••••", ""), (input.Text, input.Content.Text, Focus.Describe(input), Stage.Platform.Clipboard));
    }

    [Fact]
    public void Composed_input_shows_but_counts_only_once_it_is_committed()
    {
        Stage.Type("Field", "k");
        // Composed text is only a preview: it shows behind the "k" but stays out of Text until the
        // typed "â" takes its place.
        Stage.Host.Input.TextComposed("^");
        Stage.Step();
        Assert.Equal(("k", "k^"), (input.Text, input.Content.Text));
        Type("â");
        Assert.Equal(("kâ", "kâ"), (input.Text, input.Content.Text));
    }

    [Fact]
    public void A_field_that_is_disabled_while_it_has_the_focus_takes_no_more_text()
    {
        Stage.Type("Field", "sent");
        // The page is disabled, not the field, so the field must heed its parent's state even
        // though it already holds the focus.
        Page.Interactable = false;
        Type("!");
        Assert.Equal("sent", input.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_caret_stays_in_view_in_a_long_text_and_a_short_text_comes_back_into_view(bool multiline)
    {
        var field = Page.Add(new InputField(multiline).Named("Long").Sized(400, 200));
        Stage.Type("Long", string.Concat(Enumerable.Repeat("uzun bir yazı \n", 12)));
        // One unit of slack on each side absorbs rounding in the layout.
        var view = field.Viewport.WorldRect.Inflated(1);
        Assert.True(view.Contains(field.Caret.WorldRect.Center));

        field.Deactivate();
        field.Text = "kısa";
        Stage.Step();
        Assert.True(view.Contains(field.Content.WorldRect.Min) && view.Contains(field.Content.WorldRect.Max));
    }

    [Fact]
    public void A_long_line_ends_in_an_ellipsis_at_the_edge_except_while_it_is_edited()
    {
        Stage.Type("Field", string.Concat(Enumerable.Repeat("uzun ", 20)));
        Assert.False(input.Content.IsTruncated);

        // Leaving the field ends editing, and the following step lays the text out again, now with
        // the ellipsis.
        input.Deactivate();
        Stage.Step();
        Assert.True(input.Content.IsTruncated);
        Assert.True(input.Viewport.WorldRect.Inflated(1).Contains(input.Content.WorldRect.Max));
    }

    private void Type(string text)
    {
        Stage.Host.Input.TextTyped(text);
        Stage.Step();
    }
}
