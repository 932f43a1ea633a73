/// <summary>The phases of the application, one director each.</summary>
public enum DirectorType
{
    Splash = 0,
    Menu = 1,
    Gameplay = 2,
    FTUE = 3,
}
