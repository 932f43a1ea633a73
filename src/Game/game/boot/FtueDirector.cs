using System.Collections;

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>The tutorial run: everything of a run, plus the tutorial's screen model.</summary>
    public sealed class FtueDirector : GameplayDirector
    {
        protected override string Owner => "Tutorial director";

        public override IEnumerator BeforeScenesLoad()
        {
            yield return base.BeforeScenesLoad();
            NamedCreation.CreateAll(container, CreationLists.FtueDataManagers, Owner);
        }
    }
}
