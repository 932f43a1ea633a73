using Deepbite.Engine;

namespace BRASK.Common.Pools
{
    /// <summary>
    /// A pool of components whose objects are parked under <see cref="PoolParent"/> at its origin when returned;
    /// their active flag is left alone.
    /// </summary>
    public class ComponentPool<T> : StageObjectPool<T> where T : Component
    {
        /// <summary>Creates an empty pool of copies of <paramref name="original"/>, parking under <paramref name="poolParent"/>.</summary>
        public ComponentPool(Transform? poolParent, T original, int capacity = 0) : base(original, capacity)
        {
            PoolParent = poolParent;
        }

        /// <summary>Where returned objects are parked (null: the scene root).</summary>
        public Transform? PoolParent { get; }

        /// <inheritdoc/>
        protected override void OnReturnToPool(T obj)
        {
            var t = obj.transform;
            t.SetParent(PoolParent, true);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
        }
    }
}
