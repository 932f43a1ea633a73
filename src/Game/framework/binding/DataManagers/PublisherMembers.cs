namespace Brask.Lattice.Weave;

/// <summary>
/// The creation step shared by publisher components and mock assets: an inner manager holding the
/// getter tables of every interface of the owner, and the owner's tables of members re-announced
/// every frame and every late frame, keyed by member name.
/// </summary>
internal static class PublisherMembers
{
    /// <summary>
    /// Builds <paramref name="inner"/> unless it exists. A member name entered twice into one per-frame
    /// table fails with an error and stops the creation there.
    /// </summary>
    public static void Build(object owner, ref BaseDataManager? inner, Dictionary<string, Type> perFrame, Dictionary<string, Type> perLateFrame)
    {
        if (inner is not null) return;
        inner = new BaseDataManager(false);
        perFrame.Clear();
        perLateFrame.Clear();
        foreach (var iface in TypeRecords.InterfacesOf(owner.GetType()))
        {
            string name = TypeRecords.FullName(iface);
            BaseDataManager.FillMembers(name, inner, owner);
            if (!iface.IsDefined(typeof(WvCustom), false)) continue;
            foreach (var member in TypeRecords.MembersOf(iface))
                foreach (var attribute in member.GetCustomAttributes(typeof(WvUpdate), false))
                {
                    var mode = ((WvUpdate)attribute).m_updateType;
                    if (mode == UpdateType.EveryFrame) perFrame.Add(member.Name, iface);
                    else if (mode == UpdateType.EveryLateFrame) perLateFrame.Add(member.Name, iface);
                }
        }
    }

    /// <summary>Raises one notice per entry of <paramref name="table"/> when anyone listens.</summary>
    public static void Announce(Dictionary<string, Type> table, BaseDataManager.DataChanged? listeners)
    {
        if (listeners is null) return;
        foreach (var kv in table) listeners(kv.Value, kv.Key);
    }
}
