/*
 * Supplies the path and JSON text pairs that LocalisationTestHost writes below its content root
 * before the runtime starts. Files returns the complete set on each call and varies just the list
 * of available languages; Batch and Json build the entries that depend on arguments. The gaps and
 * duplicates in the data are what the lookup, fallback and font tests assert on, so a change to a
 * word, key or font path here has to be matched in those tests.
 */
using System.Text.Json;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>
/// Small localisation content: batch "Menu" (title, play, only_en), "Extra" (extra_key, English only)
/// and "Dup" (lists "play" again), in English and German; German lacks only_en and the Extra batch.
/// A style sheet with the codes red, b, dup (twice) and fonts per language.
/// </summary>
internal static class LocalisationFixture
{
    /// <summary>
    /// The languages go into AvailableLanguages and nowhere else, in the order given; the batches
    /// of all three languages are returned regardless. Order counts, because the first language is
    /// the fallback when English is not listed: "german", "french" starts in German.
    /// </summary>
    public static (string, string)[] Files(params string[] languages)
    {
        // Batch order in the index matters too: "play" is listed under Menu and again under Dup,
        // and Menu must win. The words WRONG and FALSCH would show up in a test if Dup were read
        // instead. Fonts/NotAFont.json holds another content type, so loading it as a font fails
        // although the file exists.
        var files = new List<(string, string)>
        {
            ("Localisation/LocalisationInfo.json", Json(new Dictionary<string, object> { ["$type"] = "Brask.Lattice.Facet.LocalisationLanguageInfo", ["AvailableLanguages"] = languages })),
            ("Localisation/LocalisationKeyBatchData.json", """
                { "$type": "Brask.Lattice.Facet.LocalisationKeyBatchData", "m_keyBatches": [
                  { "batchName": "Menu", "keys": ["title", "play", "only_en"] },
                  { "batchName": "Extra", "keys": ["extra_key"] },
                  { "batchName": "Dup", "keys": ["play", "dup_only"] } ] }
                """),
            Batch("english", "Menu", ("title", "[red Deep]bite"), ("play", "Play"), ("only_en", "English only")),
            Batch("english", "Extra", ("extra_key", "Extra")),
            Batch("english", "Dup", ("play", "WRONG"), ("dup_only", "Dup")),
            Batch("german", "Menu", ("title", "[red Deep]bite"), ("play", "Spielen")),
            Batch("german", "Dup", ("play", "FALSCH"), ("dup_only", "Dup")),
            Batch("french", "Menu", ("title", "Deepbite"), ("play", "Jouer"), ("only_en", "")),
            ("Localisation/FontStyleSheet.json", """
                { "$type": "Brask.Lattice.Facet.FontStyleSheet",
                  "userDefinedCodeValues": [
                    { "name": "red", "specialCode": "Color", "value": "#FF0000" },
                    { "name": "b", "specialCode": "Bold" },
                    { "name": "dup", "specialCode": "Bold" },
                    { "name": "dup", "specialCode": "Italic" } ],
                  "fontGroups": [
                    { "name": "Body", "fonts": [
                      { "languageName": "english", "fontPath": "Fonts/Sans" },
                      { "languageName": "german", "fontPath": "Fonts/Sans" } ] },
                    { "name": "Title", "fonts": [
                      { "languageName": "english", "fontPath": "Fonts/Serif" },
                      { "languageName": "german", "fontPath": "Fonts/Condensed" },
                      { "languageName": "french", "fontPath": "Fonts/NotAFont" } ] } ] }
                """),
            ("Fonts/Sans.json", """{ "$type": "FontAsset", "family": "Sans" }"""),
            ("Fonts/Serif.json", """{ "$type": "FontAsset", "family": "Serif" }"""),
            ("Fonts/Condensed.json", """{ "$type": "FontAsset", "family": "Condensed" }"""),
            ("Fonts/NotAFont.json", """{ "$type": "Brask.Lattice.Facet.LocalisationLanguageInfo" }"""),
        };
        return files.ToArray();
    }

    /// <summary>
    /// Keys and values are written as two parallel arrays, so the word at one position belongs to
    /// the key at the same position. A dictionary is used because "$type" cannot be a C# property
    /// name.
    /// </summary>
    static (string, string) Batch(string language, string name, params (string key, string text)[] words) =>
        ($"Localisation/LanguageBatches/{language}/{name}.json", Json(new Dictionary<string, object>
        {
            ["$type"] = "Brask.Lattice.Facet.LocalisationLanguageBatch",
            ["m_batchName"] = name,
            ["m_batchLanguage"] = language,
            ["m_keys"] = words.Select(w => w.key).ToArray(),
            ["m_values"] = words.Select(w => w.text).ToArray(),
        }));

    static string Json(object o) => JsonSerializer.Serialize(o);
}
