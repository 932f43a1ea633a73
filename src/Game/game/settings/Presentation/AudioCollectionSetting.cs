/// <summary>A template holding a collection of sound containers.</summary>
public class AudioCollectionSetting : PrefabSetting
{
}
