namespace Deepbite.Engine;

/// <summary>Teaches the content layer to load .wav and .ogg files as clips (headers only; the device plays the file).</summary>
internal static class AudioContentLoaders
{
    public static void Register(ContentDatabase content)
    {
        content.RegisterLoader<AudioClip>(".wav", Load);
        content.RegisterLoader<AudioClip>(".ogg", Load);
    }

    static AudioClip Load(ContentFile file)
    {
        AudioClip clip;
        try
        {
            clip = AudioClip.LoadFromFile(file.FullPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ContentException(new[] { new ContentError(file.RelativeFile, "", nameof(AudioClip), "", e.Message) });
        }
        clip.name = file.Name;
        clip.AssetPath = file.ContentPath;
        return clip;
    }
}
