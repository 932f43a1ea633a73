/// <summary>The template of the native-support object (the single setting <c>NativeSupportManagerSettings</c>).</summary>
public class NativeSupportSystemSetting : PrefabSetting
{
}
