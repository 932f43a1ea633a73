/// <summary>The corpse a dying creature leaves: its template (whose asset id is also its pool key) and a lifetime.</summary>
public class GibsSettings : PrefabSetting
{
    public float lifetime;

    public float Lifetime => lifetime;
}
