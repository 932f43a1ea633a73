namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Animators and clip players of this runtime.</summary>
    public AnimationSystem Animation { get; private set; } = null!;

    partial void InitAnimation()
    {
        Animation = new AnimationSystem(this);
        AddHook(FrameHook.Animation, Animation.Step);
        // Controllers and clips are content assets: "Animation/Fish" is Animation/Fish.controller.json.
        Content.RegisterLoader<AnimatorController>(".controller.json", f => AnimatorController.FromJson(f.ReadAllText(), f.RelativeFile));
        Content.RegisterLoader<AnimationClip>(".clip.json", f => AnimationClip.FromJson(f.ReadAllText(), f.RelativeFile));
    }
}
