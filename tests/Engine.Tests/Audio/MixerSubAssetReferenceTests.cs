/*
 * Checks that a content field can refer to one group inside a mixer by writing its name after '#'
 * in the asset path. A holder asset is written to a temporary content tree beside a copy of the
 * game's mixer and then loaded.
 */
using Deepbite.Engine.Tests.Content;

namespace Deepbite.Engine.Tests.Audio;

public class MixerSubAssetReferenceTests
{
    sealed class GroupHolder : DataAsset
    {
        public AudioMixerGroup? group;
    }

    [Theory]
    [InlineData("Audio/MainMixer#SFX", true, null)]
    [InlineData("Audio/MainMixer#Nope", false, "missing part 'Nope'")]
    [InlineData("Audio/MainMixer#", false, "part name after '#' is empty")]
    public void AFieldCanNameAMixerGroup(string path, bool resolves, string? error)
    {
        // The type name must be known before Load, which meets it in the holder's "$type".
        ContentTypeRegistry.Register(typeof(GroupHolder), "Tests.GroupHolder");
        using var t = new ContentTestHost();
        t.Write("Audio/MainMixer.json", File.ReadAllText(Path.Combine(ContentTestHost.RepoRoot(), "content", "Audio", "MainMixer.json")));
        t.Write("Holder.json", "{\"$type\": \"Tests.GroupHolder\", \"group\": {\"asset\": \"" + path + "\"}}");
        var holder = t.Rt.Content.Load<GroupHolder>("Holder");
        if (resolves)
        {
            Assert.NotNull(holder);
            Assert.Equal("SFX", holder!.group!.name);
        }
        else
        {
            // An unresolved part fails the whole holder instead of leaving its field null.
            Assert.Null(holder);
            Assert.Contains(t.Messages(LogType.Error), m => m.Contains(error!));
        }
    }
}
