namespace BRASK.SKR.UI
{
    /// <summary>The state of the in-run HUD.</summary>
    public class InGameState : UIBaseState
    {
    }

    /// <summary>The state of the loading screen shown between directors.</summary>
    public class LoadingState : UIBaseState
    {
    }

    /// <summary>The state of the menu's home screen.</summary>
    public class MenuHomeState : UIBaseState
    {
    }

    /// <summary>The state of the splash loader shown while the game boots.</summary>
    public class SplashLoaderState : UIBaseState
    {
    }
}
