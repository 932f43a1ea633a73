/// <summary>The sound engine's template (the single setting <c>AudioManagerSettings</c>).</summary>
public class AudioManagerSetting : PrefabSetting
{
}
