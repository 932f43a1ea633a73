/// <summary>An object that <see cref="SaveHelper"/> reads and writes and that checks a read copy before it is adopted.</summary>
internal interface ISaveTarget
{
    /// <summary>Null when a freshly read copy is whole; otherwise what is wrong with it.</summary>
    string? ValidateLoaded();
}
