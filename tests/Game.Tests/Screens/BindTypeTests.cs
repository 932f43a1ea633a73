/*
 * Checks the vector and font holders on their own, without a host: what they accept, what they
 * refuse and what they hand back.
 */
using Brask.Lattice.Facet;
using Deepbite.Engine.UI;

namespace Deepbite.Game.Tests.Screens;

public sealed class UiBindTypeTests
{
    [Fact]
    public void AVectorIsHeldAsACopyAndWrongValuesKeepIt()
    {
        var holder = new Vector2BindType();
        object boxed = new Vector2(3f, 4f);
        holder.SetValue(boxed);
        var read = holder.GetValue();
        Assert.Equal(new Vector2(3f, 4f), read);
        // Getting a different box back shows that the caller's object is not kept.
        Assert.NotSame(boxed, read);
        Assert.Throws<InvalidCastException>(() => holder.SetValue(1f));
        Assert.Throws<ArgumentNullException>(() => holder.SetValue(null));
        // Both refused values, the float and the null, must leave the earlier vector in place.
        Assert.Equal(new Vector2(3f, 4f), holder.vectorValue);
        Assert.Equal(holder.GetSuperType(), holder.GetSuperType());
    }

    [Fact]
    public void AFontHolderTakesFontsOrNothing()
    {
        var holder = new FontBindType();
        Assert.Throws<InvalidCastException>(() => holder.SetValue("Arial"));
        // Null is a valid font here, whereas the vector holder throws on it.
        holder.SetValue(null);
        Assert.Null(holder.GetValue());
        Assert.Equal(new FontBindType().GetSuperType(), holder.GetSuperType());
        Assert.Equal(typeof(FontAsset), holder.GetSuperType().type);
    }
}
