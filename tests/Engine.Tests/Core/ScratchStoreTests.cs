/*
 * Exercises ScratchStore as a layer over a MemoryStore: a read falls through until the layer holds
 * its own value or deletion for the key, and no write or delete goes down. Pair returns both
 * stores, so a test can act on Scratch and then confirm that Below is unchanged.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class ScratchStoreTests
{
    private static (MemoryStore Below, ScratchStore Scratch) Pair()
    {
        var below = new MemoryStore();
        below.SetInt("gold", 30);
        below.SetString("name", "king");
        below.SetFloat("bar", 0.5f);
        return (below, new ScratchStore(below));
    }

    [Fact]
    public void It_reads_what_lies_below_and_keeps_its_own_writes_above_it()
    {
        var (below, scratch) = Pair();
        Assert.Equal((30, "king", 0.5f), (scratch.GetInt("gold"), scratch.GetString("name"), scratch.GetFloat("bar")));
        scratch.SetInt("gold", 999);
        scratch.SetInt("l_c", 4);
        Assert.Equal((999, 4), (scratch.GetInt("gold"), scratch.GetInt("l_c")));
        Assert.Equal(30, below.GetInt("gold"));
        Assert.False(below.HasKey("l_c"));
    }

    [Fact]
    public void A_delete_or_a_wipe_hides_what_lies_below_until_written_again_and_never_reaches_it()
    {
        var (below, scratch) = Pair();
        scratch.DeleteKey("gold");
        Assert.False(scratch.HasKey("gold"));
        // The fallback shows that the deletion is remembered; merely dropping the key from the
        // upper layer would let the 30 below show through.
        Assert.Equal(-1, scratch.GetInt("gold", -1));
        scratch.SetInt("gold", 5);
        Assert.Equal(5, scratch.GetInt("gold"));

        scratch.DeleteAll();
        // The wipe has to cover keys the scratch layer never touched: name has existed only below
        // so far.
        Assert.False(scratch.HasKey("name"));
        Assert.Equal("none", scratch.GetString("name", "none"));
        scratch.SetString("name", "queen");
        Assert.Equal("queen", scratch.GetString("name"));

        Assert.Equal(3, below.Snapshot().Count);
        Assert.Equal((30, "king"), (below.GetInt("gold"), below.GetString("name")));
    }
}
