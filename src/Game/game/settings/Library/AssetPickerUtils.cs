using System.Collections;

namespace BRASK.Common.Settings
{
    /// <summary>Finds the asset pickers inside an object (content checks and editing aids).</summary>
    public static class AssetPickerUtils
    {
        const int MaxDepth = 7;

        /// <summary>
        /// Calls <paramref name="action"/> with <paramref name="root"/> and every picker reachable through its stored
        /// fields: picker fields, lists of pickers, and (up to 7 levels down) the fields of nested records and of the
        /// items of other lists. Values of the language's or the engine's own types are not entered.
        /// </summary>
        public static void ProcessAssetPickerFields<T>(T? root, Action<T, IAssetPicker> action) where T : class
        {
            ArgumentNullException.ThrowIfNull(action);
            if (root is null) return;
            Visit(root, root, action, 0);
        }

        static void Visit<T>(object obj, T root, Action<T, IAssetPicker> action, int depth) where T : class
        {
            foreach (var sf in StoredFields.Of(obj.GetType()))
            {
                var value = sf.Field.GetValue(obj);
                switch (value)
                {
                    case null:
                        continue;
                    case IAssetPicker picker:
                        action(root, picker);
                        continue;
                    case string:
                        continue;
                    case IList list:
                        foreach (var item in list)
                        {
                            if (item is IAssetPicker p) action(root, p);
                            else if (item is not null && Enterable(item.GetType()) && depth + 1 <= MaxDepth) Visit(item, root, action, depth + 1);
                        }
                        continue;
                }
                if (depth + 1 <= MaxDepth && Enterable(value.GetType())) Visit(value, root, action, depth + 1);
            }
        }

        static bool Enterable(Type t)
        {
            if (t.IsPrimitive || t.IsEnum || typeof(EngineObject).IsAssignableFrom(t)) return false;
            var ns = t.Namespace ?? "";
            return !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) ||
                     ns == "Deepbite.Engine" || ns.StartsWith("Deepbite.Engine.", StringComparison.Ordinal));
        }
    }
}
