/*
 * Checks how StringFloatDictionary moves between its entries and the paired arrays m_keys and
 * m_values.
 */
namespace Zembo.Game.Tests;

public class SerializableDictionaryTests
{
    [Fact]
    public void Loading_keeps_the_last_of_equal_keys_and_saving_keeps_the_order()
    {
        // z comes as 1 and then 2, so 2 wins in z's first place. Now z and a both hold 2, and the
        // lookup gives z.
        var map = new StringFloatDictionary { ["old"] = 9, m_keys = ["z", "a", "z"], m_values = [1, 2, 2] };
        map.OnAfterDeserialize();
        Assert.Null(map.m_keys);
        Assert.Equal("z", map.GetKeyForValue(2));

        map.OnBeforeSerialize();
        Assert.Equal(("z,a", "2,2"), (map.m_keys!.explode(","), map.m_values!.explode(",")));
    }

    [Fact]
    public void Arrays_of_unequal_length_load_nothing()
    {
        // Nothing is taken over, and the arrays stay uncleared.
        var map = new StringFloatDictionary { ["old"] = 9, m_keys = ["a", "b"], m_values = [1] };
        map.OnAfterDeserialize();
        Assert.Equal(["old"], map.Keys);
        Assert.NotNull(map.m_keys);
    }
}
