/*
 * Plays interface sounds and reads or sets the music and effects volumes for bindings addressed by
 * numeric id. Each method resolves its managers through Dependency, returns default if one is not
 * initialised, and otherwise forwards a single call and hands back its result. Sound keys come
 * either from the binding's argument or from IAudioUIStringReference. Methods with an argument
 * come in pairs, one taking a FixedType and one an IBindType, and both of a pair must keep the
 * same behaviour.
 */
using Brask.Lattice.AudioCore;
using BRASK.SKR.Audio;

namespace Brask.Lattice.Weave;

// Interface sounds and the volume sliders.
public sealed partial class CompiledBinders
{
    /// <summary>7747836696224125722: IAudioManager.PlaySound(a0), a0 a sound key</summary>
    static WvVoid? Function7747836696224125722(FixedType fixedType0)
    {
        var m0 = Dependency<IAudioManager>();
        // For WvVoid? the default is null; the request is dropped, not queued, so the sound does
        // not play later.
        if (!m0.initialised) return default;
        // The argument is unpacked after the readiness check, so an early call returns without
        // touching it.
        var a0 = fixedType0.GetFastIBindType<StringBindType>().stringValue;
        return m0.PlaySound(a0!);
    }

    static WvVoid? Function7747836696224125722(IBindType dynamicData0)
    {
        var m0 = Dependency<IAudioManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<StringBindType>(dynamicData0, 0).stringValue;
        return m0.PlaySound(a0!);
    }

    /// <summary>6626819546130460396: IAudioManager.PlaySound(IAudioUIStringReference.GetUI_BUTTON_BACK)</summary>
    static WvVoid? Function6626819546130460396()
    {
        var m0 = Dependency<IAudioManager>();
        var m1 = Dependency<IAudioUIStringReference>();
        // The key is read from the second manager, so that one must be ready too, even though it
        // plays nothing itself.
        if (!m0.initialised || !m1.initialised) return default;
        return m0.PlaySound(m1.GetUI_BUTTON_BACK);
    }

    /// <summary>6983886483215955732: IAudioManager.PlaySound(IAudioUIStringReference.GetUI_BUTTON_SELECT)</summary>
    static WvVoid? Function6983886483215955732()
    {
        var m0 = Dependency<IAudioManager>();
        var m1 = Dependency<IAudioUIStringReference>();
        if (!m0.initialised || !m1.initialised) return default;
        return m0.PlaySound(m1.GetUI_BUTTON_SELECT);
    }

    /// <summary>7083489970669604125: IAudioManager.PlaySound(IAudioUIStringReference.GetUI_MENU_BUTTON_PLAY)</summary>
    static WvVoid? Function7083489970669604125()
    {
        var m0 = Dependency<IAudioManager>();
        var m1 = Dependency<IAudioUIStringReference>();
        if (!m0.initialised || !m1.initialised) return default;
        return m0.PlaySound(m1.GetUI_MENU_BUTTON_PLAY);
    }

    /// <summary>2485861041427955940: IAudioDataManager.GetMusicGroupVolume()</summary>
    static float Function2485861041427955940()
    {
        var m0 = Dependency<IAudioDataManager>();
        // An early read gives 0, the same as a real volume of 0, so a control filled too soon
        // would show 0.
        if (!m0.initialised) return default;
        return m0.GetMusicGroupVolume();
    }

    /// <summary>5822103325829092563: IAudioDataManager.GetSFXGroupVolume()</summary>
    static float Function5822103325829092563()
    {
        var m0 = Dependency<IAudioDataManager>();
        if (!m0.initialised) return default;
        return m0.GetSFXGroupVolume();
    }

    /// <summary>1021482490132702228: IAudioDataManager.SetMusicGroupVolume(a0), a0 float</summary>
    static WvVoid? Function1021482490132702228(FixedType fixedType0)
    {
        var m0 = Dependency<IAudioDataManager>();
        // An early write is lost: setting 0.5 before the manager is ready returns null, and the
        // 0.5 is not kept for later.
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<FloatBindType>().floatValue;
        // The value goes on as received, with no clamping here.
        return m0.SetMusicGroupVolume(a0);
    }

    static WvVoid? Function1021482490132702228(IBindType dynamicData0)
    {
        var m0 = Dependency<IAudioDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<FloatBindType>(dynamicData0, 0).floatValue;
        return m0.SetMusicGroupVolume(a0);
    }

    /// <summary>736543334907135883: IAudioDataManager.SetSFXGroupVolume(a0), a0 float</summary>
    static WvVoid? Function736543334907135883(FixedType fixedType0)
    {
        var m0 = Dependency<IAudioDataManager>();
        if (!m0.initialised) return default;
        var a0 = fixedType0.GetFastIBindType<FloatBindType>().floatValue;
        return m0.SetSFXGroupVolume(a0);
    }

    static WvVoid? Function736543334907135883(IBindType dynamicData0)
    {
        var m0 = Dependency<IAudioDataManager>();
        if (!m0.initialised) return default;
        var a0 = Dynamic<FloatBindType>(dynamicData0, 0).floatValue;
        // As in the FixedType overload, the float is forwarded unchanged, so both routes set the
        // same volume for the same input.
        return m0.SetSFXGroupVolume(a0);
    }
}
