namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Assets by path, scenes from content files and the project settings file.</summary>
    public ContentDatabase Content { get; private set; } = null!;

    partial void InitContent()
    {
        Content = new ContentDatabase(this);
        Content.ApplyProjectSettings();
        Scenes.AddSource(Content.SceneSource);
    }
}
