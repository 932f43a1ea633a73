/*
 * Checks the seeded generator from raw 32-bit outputs up to the ranges, shapes and shuffles built
 * on them. Exact output lists fix both the algorithm and the way a seed becomes state. A draw
 * advances the generator, so the results of a run depend on the order of calls. Bounds are tested
 * by many draws from a fixed seed, and the extremes by setting the state directly.
 */
namespace Deepbite.Engine.Tests.Maths;

public class RandomTests
{
    [Fact]
    public void Generator_matches_reference_xoshiro128_starstar_outputs()
    {
        var r = new SeededRandom(0);
        // Setting the state skips seeding, so this tests the generator step alone. The first
        // output is rotl(2 · 5, 7) · 9 = 1280 · 9 = 11520.
        r.SetState(1, 2, 3, 4);
        Assert.Equal(new uint[] { 11520, 0, 5927040, 70819200, 2031721883 }, Enumerable.Range(0, 5).Select(_ => r.NextUInt()));
    }

    [Fact]
    public void Seeds_give_fixed_sequences_that_reseed_restarts()
    {
        // These values are part of replays and saved runs: they must never change.
        var r = new SeededRandom(42);
        Assert.Equal(new uint[] { 1776835114, 4165204688, 17111135, 2317295270 }, Enumerable.Range(0, 4).Select(_ => r.NextUInt()));
        var m = new SeededRandom(-1);
        Assert.Equal(new uint[] { 331202089, 2303545133 }, new[] { m.NextUInt(), m.NextUInt() });

        // Reseeding must restart the whole sequence, as if the generator were new, with nothing
        // left over from earlier draws.
        var a = new SeededRandom(7);
        var first = Draws(a);
        a.Reseed(7);
        Assert.Equal(first, Draws(a));
        Assert.Equal(first, Draws(new SeededRandom(7)));
        Assert.NotEqual(first, Draws(new SeededRandom(8)));
    }

    /// <summary>
    /// Mixes the kinds of draw in a fixed order, so a method that starts using more or fewer raw
    /// outputs shifts the later values.
    /// </summary>
    static float[] Draws(IRandom r)
        => [r.Value, r.Range(-5f, 5f), r.Range(0, 100), r.InsideUnitCircle.X, r.OnUnitSphere.Y, r.Rotation.W, (float)r.NextDouble(), r.Next()];

    [Fact]
    public void Ranges_respect_their_bounds()
    {
        IRandom r = new SeededRandom(123);
        var ints = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            Assert.InRange(r.Value, 0f, 1f);
            Assert.InRange(r.Range(2f, 5f), 2f, 5f);
            // Float bounds may come in either order and both ends can occur. For ints the upper
            // bound is excluded, so Range(-1, 2) gives -1, 0 or 1.
            Assert.InRange(r.Range(5f, 2f), 2f, 5f);
            ints.Add(r.Range(-1, 2));
            // This span is 2^32 - 1, too wide for an int, so a signed subtraction would overflow.
            Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
            Assert.InRange(r.NextDouble(), 0.0, 0.9999999999);
            Assert.InRange(r.Next(), 0, int.MaxValue - 1);
        }
        Assert.Equal(new[] { -1, 0, 1 }, ints.Order());
        // An empty or reversed int range returns its first argument instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(5, r.Range(5, 2));
        Assert.Equal(3f, r.Range(3f, 3f));
    }

    [Fact]
    public void Float_range_reaches_both_ends()
    {
        // Value is k / (2^24 − 1) for the top 24 bits k, so the extremes are exact.
        var r = new SeededRandom(0);
        r.SetState(0, 0, 0, 1); // first output 0
        Assert.Equal(0f, r.Value);
        // The second state word alone sets the first output. Its top 24 bits are all ones here, so
        // Value is exactly 1, and the range below ends on 9 without rounding short.
        r.SetState(0, 2199679431, 0, 0); // first output 0xFFFFFFFF
        Assert.Equal(1f, r.Value);
        Assert.Equal(0.1f, new SeededRandom(1).Range(0.1f, 0.1f));
        r.SetState(0, 2199679431, 0, 0);
        Assert.Equal(9f, r.Range(-3f, 9f));
    }

    /// <summary>
    /// The inside shapes allow length 1 itself, while points on the sphere and rotations must have
    /// unit length within the tolerance.
    /// </summary>
    [Fact]
    public void Spatial_draws_lie_in_their_shapes()
    {
        IRandom r = new SeededRandom(5);
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(r.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.True(r.InsideUnitSphere.LengthSquared() <= 1f);
            MathAssert.Near(1f, r.OnUnitSphere.Length());
            MathAssert.Near(1f, r.Rotation.Length());
        }
    }

    [Fact]
    public void Shuffle_permutes_deterministically()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        new SeededRandom(9).Shuffle(a);
        new SeededRandom(9).Shuffle(b);
        Assert.Equal(a, b);
        // Sorting must give back 0 to 19, which shows that no element was lost or doubled; the
        // last check shows that the order did change.
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), a);
    }
}
