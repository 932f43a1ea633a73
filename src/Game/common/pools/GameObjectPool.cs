using Deepbite.Engine;

namespace BRASK.Common.Pools
{
    /// <summary>
    /// A pool of scene objects: parked inactive under <see cref="PoolParent"/> at its origin, handed out active
    /// under <see cref="OutOfPoolParent"/>.
    /// </summary>
    public class GameObjectPool : StageObjectPool<GameObject>
    {
        /// <summary>Creates an empty pool of copies of <paramref name="original"/>.</summary>
        public GameObjectPool(Transform? poolParent, Transform? outOfPoolParent, GameObject original, int capacity = 0)
            : base(original, capacity)
        {
            PoolParent = poolParent;
            OutOfPoolParent = outOfPoolParent;
        }

        /// <summary>Where parked objects wait (null: the scene root).</summary>
        public Transform? PoolParent { get; }

        /// <summary>Where handed-out objects live (null: the scene root).</summary>
        public Transform? OutOfPoolParent { get; }

        /// <inheritdoc/>
        protected override void OnGetFromPool(GameObject obj)
        {
            obj.transform.SetParent(OutOfPoolParent, true);
            obj.SetActive(true);
        }

        /// <inheritdoc/>
        protected override void OnReturnToPool(GameObject obj)
        {
            var t = obj.transform;
            t.SetParent(PoolParent, true);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
            obj.SetActive(false);
        }
    }
}
