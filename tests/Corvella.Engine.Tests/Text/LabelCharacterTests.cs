/*
 * Checks how a label counts the characters of its marked-up text, and that revealing them bit by
 * bit leaves the layout alone.
 */
namespace Corvella.Engine.Tests.Text;

public class LabelCharacterTests
{
    [Fact]
    public void Counts_letters_spaces_and_pictures_but_not_tags_or_breaks()
    {
        var label = TextFixture.MakeLabel("<b>你好</b> <sprite=2>\n<color=#ff0000>!</color><br>😀", 400, 200);

        // The six are 你, 好, the space, the picture, the exclamation mark and the emoji, at indexes
        // 0 to 5. The emoji is two UTF-16 units but counts once.
        Assert.Equal(6, label.CharacterCount);
        Assert.Equal("你", label.GetCharacter(0).Text);
        Assert.True(label.GetCharacter(2).IsWhiteSpace);
        Assert.Equal((true, 2), (label.GetCharacter(3).IsSprite, label.GetCharacter(3).Sprite));
        Assert.Equal("!", label.GetCharacter(4).Text);
        Assert.Equal("😀", label.GetCharacter(5).Text);
        Assert.Throws<ArgumentOutOfRangeException>(() => label.GetCharacter(6));
        Assert.Throws<ArgumentOutOfRangeException>(() => label.GetCharacter(-1));
    }

    [Fact]
    public void Changing_the_text_recounts()
    {
        var label = TextFixture.MakeLabel("一二三", 400, 200);
        Assert.Equal(3, label.CharacterCount);
        label.Text = "<sprite=1>";
        Assert.Equal(1, label.CharacterCount);
        Assert.True(label.GetCharacter(0).IsSprite);
    }

    [Fact]
    public void Revealing_letters_does_not_move_the_lines()
    {
        var label = TextFixture.MakeLabel("这一段文字会慢慢出现，而且会换行。", 200, 400);
        var before = TextFixture.Lines(label);
        label.MaxVisibleCharacters = 3;
        Assert.Equal(before, TextFixture.Lines(label));
        // Without a wrapped text the comparison would prove little. Lines must be broken for the
        // full text, not for the three visible letters.
        Assert.True(before.Length > 1);
    }
}
