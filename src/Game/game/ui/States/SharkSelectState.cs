namespace BRASK.SKR.UI
{
    /// <summary>The shark list: leaving it puts the previewed shark back to the equipped one.</summary>
    public class SharkSelectState : UIBaseState
    {
        ISharkSelectDataManager? sharkSelectDataManager;

        protected override void Awake()
        {
            base.Awake();
            sharkSelectDataManager = Service<ISharkSelectDataManager>("re-selecting the equipped shark");
        }

        /// <summary>The base (frame-rate statistics), then the equipped shark is selected again, whichever was previewed.</summary>
        protected override void OnDisable()
        {
            base.OnDisable();
            var model = sharkSelectDataManager;
            model?.SelectShark(model.EquippedSharkKey);
        }
    }
}
