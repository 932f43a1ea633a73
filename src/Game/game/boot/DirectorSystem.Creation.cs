namespace BRASK.SKR.Lifecycle
{
    public sealed partial class DirectorSystem
    {
        // ========================================================================================================
        //  THE RUN-LONG OBJECTS OF THE BOOT, AFTER THE CORE SYSTEMS (update loop, user service, online session,
        //  settings, save, remote settings) are up. The order is fixed: the systems of CreationLists.BootSystems,
        //  then the screen models of CreationLists.BootDataManagers. Classes not yet in the build are logged and
        //  collected in MissingObjects; the boot goes on without them.
        // ========================================================================================================
        void CreateRunLongObjects()
        {
            missing.Clear();
            NamedCreation.CreateAll(container, CreationLists.BootSystems, "Boot", missing);
            NamedCreation.CreateAll(container, CreationLists.BootDataManagers, "Boot", missing);
        }
    }
}
