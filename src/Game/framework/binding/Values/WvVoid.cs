namespace Brask.Lattice.Weave;

/// <summary>The empty result of bound actions; actions return null of this type.</summary>
public sealed class WvVoid
{
    WvVoid() { }
}
