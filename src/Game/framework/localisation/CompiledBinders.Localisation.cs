/*
 * Fetches a localised text by key, or a font by font group name, from the manager that the
 * dependency lookup supplies. Each numbered function has two overloads that differ only in where
 * the string argument comes from: a stored constant or a passed bind value. Both return null while
 * the manager is not initialised.
 */
using Brask.Lattice.Facet;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

// Localised texts and per-language fonts of every screen.
public sealed partial class CompiledBinders
{
    /// <summary>8530109520918118671: ILocalisationManager.GetString(a0), a0 string (a localisation key).</summary>
    static string? Function8530109520918118671(FixedType fixedType0)
    {
        var m0 = Dependency<ILocalisationManager>();
        if (!m0.initialised) return default;
        return m0.GetString(fixedType0.GetFastIBindType<StringBindType>().stringValue!);
    }

    static string? Function8530109520918118671(IBindType dynamicData0)
    {
        var m0 = Dependency<ILocalisationManager>();
        if (!m0.initialised) return default;
        return m0.GetString(Dynamic<StringBindType>(dynamicData0, 0).stringValue!);
    }

    /// <summary>4917137020254236730: IFontStyleSheetManager.GetFont(a0), a0 string (a font group name).</summary>
    static FontAsset? Function4917137020254236730(FixedType fixedType0)
    {
        var m0 = Dependency<IFontStyleSheetManager>();
        // FontStyleSheetManager sets this flag in its constructor, so with it null comes only from
        // GetFont, when the sheet, group or language's font is missing.
        if (!m0.initialised) return default;
        return m0.GetFont(fixedType0.GetFastIBindType<StringBindType>().stringValue!);
    }

    static FontAsset? Function4917137020254236730(IBindType dynamicData0)
    {
        var m0 = Dependency<IFontStyleSheetManager>();
        if (!m0.initialised) return default;
        return m0.GetFont(Dynamic<StringBindType>(dynamicData0, 0).stringValue!);
    }
}
