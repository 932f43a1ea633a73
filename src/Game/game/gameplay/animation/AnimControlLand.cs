/// <summary>Base of the animation controls of land creatures (humans, land dinosaurs).</summary>
public abstract class AnimControlLand : AnimControl
{
}
