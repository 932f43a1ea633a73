namespace Brask.Lattice.Facet;

/// <summary>One entry of the key index: a batch name and the keys whose texts that batch holds.</summary>
public sealed class KeyBatch
{
    /// <summary>The batch name; also the batch asset's file name in every language folder.</summary>
    public string batchName = "";

    /// <summary>The keys of the batch.</summary>
    public List<string> keys = new();
}
