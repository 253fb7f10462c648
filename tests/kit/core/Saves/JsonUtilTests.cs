/*
 * Checks how JsonUtil writes a list of items under one key and reads it back. Written text is fed
 * to the reader under the same key, so the two halves are tested against each other as well as
 * against literal JSON. Malformed text must throw a FormatException and, where a row names one,
 * log a matching error.
 */
using CsCheck;

namespace Quillmar.Kit.Tests;

public class JsonUtilTests : KitTest
{
    public JsonUtilTests() => stage.Play();

    [Fact]
    public void Items_are_written_as_strings_without_spaces_or_escapes()
    {
        Assert.Equal("""{"K":["x","C:\é"]}""", JsonUtil.CollectionToJsonString(["x", @"C:\é"], "K"));
        Assert.Equal([1, 22], JsonUtil.JsonStringToArray(JsonUtil.CollectionToJsonString([1, 22], "K"), "K", int.Parse));
    }

    [Theory]
    [InlineData(""" { "K" : [ "x" , "y" ] } """, "x", "y")]
    [InlineData("""{"K":[]}""")]
    [InlineData("""{"K":["C:\u0041\u00e9","C:\temp\u00","","a\"b"]}""", "C:Aé", @"C:\temp\u00", "", "a\\\"b")]
    [InlineData("""{"n":-1.5e3,"o":{"K":[true,null]},"K":["x"]}""", "x")]
    public void Strings_are_read_as_they_stand_except_for_code_units(string text, params string[] items) =>
        Assert.Equal(items, JsonUtil.JsonStringToArray(text, "K", item => item));

    [Fact]
    public void An_item_that_was_read_comes_back_from_its_rewritable_form_as_it_was_read()
    {
        Assert.Equal(@"C:\temp", JsonUtil.Rewritable(@"C:\temp"));
        Gen.String[@"\u0022aF5\|"].Sample(item =>
        {
            string text = JsonUtil.CollectionToJsonString([JsonUtil.Rewritable(item)], "K");
            Assert.Equal([item], JsonUtil.JsonStringToArray(text, "K", read => read));
            Assert.Equal(JsonUtil.ReadsBack(item) && !item.EndsWith('\\'), JsonUtil.Rewritable(item) == item);
        });
    }

    /// <summary>
    /// Positions count from zero: in {"K":["a"b"]} the item closes at 8, so the stray b at 9 stands
    /// where ']' was expected.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("""{"K":"x"}""", null)]
    [InlineData("""{"K":["x",1]}""", null)]
    [InlineData("""["x"]""", "'{' at position 0")]
    [InlineData("""{"K":["x""", "the end of a string at position 8")]
    [InlineData("""{"K":["a"b"]}""", "']' at position 9")]
    [InlineData("""{"L":[]}""", "\"K\"")]
    public void Anything_else_fails(string text, string? logged)
    {
        Assert.Throws<FormatException>(() => JsonUtil.JsonStringToArray(text, "K", item => item));
        if (logged is not null) Assert.Contains(logged, Assert.Single(stage.TakeErrors()));
    }

    /// <summary>
    /// A stack overflow would end the whole test process instead of throwing, so the reader has to
    /// refuse the depth itself.
    /// </summary>
    [Fact]
    public void Endless_nesting_fails_without_overflowing_the_stack() =>
        Anything_else_fails("""{"K":""" + new string('[', 1_000_000), "nested");
}
