/*
 * Looks up the loading model on each update until one is registered, then keeps that instance for
 * good. From then on each update copies its fraction to the image and its whole percentage to the
 * label, whose texts come from a table shared by the class.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.UI;
using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.Lifecycle
{
    /// <summary>Fills an image with the loading model's fraction every frame (the bar of the boot and loading screens).</summary>
    public sealed class LoadingBar : MonoBehaviour
    {
        /// <summary>The filled image.</summary>
        public Image? fill;

        /// <summary>An optional label that shows the percentage.</summary>
        public TextLabel? label;

        ILoadingScreen? model;
        /// <summary>
        /// Starts outside 0 to 100, so a first reading of 0 still counts as a change and writes "0
        /// %".
        /// </summary>
        int shownPercent = -1;

        protected override void Update()
        {
            if (model is null)
            {
                var injector = DependencyInjector.instance;
                if (!injector.HasDependency<ILoadingScreen>()) return;
                model = injector.GetDependency<ILoadingScreen>();
                if (model is null) return;
            }
            if (fill is { IsDestroyed: false }) fill.fillAmount = Math.Clamp(model.loadPercentFloat, 0f, 1f);
            int percent = model.loadPercent;
            // shownPercent moves only when a label is written, so a first label assigned late
            // still gets its text.
            if (label is { IsDestroyed: false } && percent != shownPercent)
            {
                shownPercent = percent;
                label.text = PercentText(percent);
            }
        }

        static readonly string[] s_percentTexts = BuildPercentTexts();

        /// <summary>
        /// Clamping keeps the index within the 101 entries: 130 gives "100 %".
        /// </summary>
        static string PercentText(int percent) => s_percentTexts[Math.Clamp(percent, 0, 100)];

        static string[] BuildPercentTexts()
        {
            var texts = new string[101];
            for (int i = 0; i <= 100; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
            return texts;
        }
    }
}
