using Deepbite.Engine;

namespace BRASK.Common.Pools
{
    /// <summary>
    /// Keeps idle objects for reuse, last in first out, with no upper bound: a take from an empty pool creates a
    /// new object, every return parks one. Subclasses create objects and react to takes and returns.
    /// Taking and returning allocate nothing once objects exist; both scan the parked list.
    /// </summary>
    public abstract class BasePool<T> where T : class
    {
        // Entries whose object went away (a destroyed engine object) are dropped at the next take.
        static readonly Predicate<T> s_isGone = static item => IsGone(item);

        /// <summary>The objects waiting for reuse; the last is handed out first.</summary>
        protected readonly List<T> pool;

        /// <summary>Creates a pool whose list is pre-sized to <paramref name="capacity"/> (no objects are made).</summary>
        protected BasePool(int capacity = 0)
        {
            pool = capacity >= 1 ? new List<T>(capacity) : new List<T>();
        }

        /// <summary>How many objects this pool has created (by misses and by <see cref="Expand"/>).</summary>
        public int instantiatedObjectsCount { get; private set; }

        /// <summary>How many takes found the pool empty.</summary>
        public int cacheMissesCount { get; private set; }

        /// <summary>The number of objects waiting in the pool.</summary>
        public int poolSize => pool.Count;

        /// <summary>Takes a parked object, or creates one when none is left (a miss).</summary>
        public T GetFromPool()
        {
            pool.RemoveAll(s_isGone);
            T item;
            if (pool.Count == 0)
            {
                instantiatedObjectsCount++;
                cacheMissesCount++;
                item = Instantiate();
            }
            else
            {
                int last = pool.Count - 1;
                item = pool[last];
                pool.RemoveAt(last);
            }
            OnGetFromPool(item);
            return item;
        }

        /// <summary>Parks an object; nothing happens for null, a destroyed object or one already parked.</summary>
        public void ReturnToPool(T? obj)
        {
            if (obj is null || IsGone(obj) || pool.Contains(obj)) return;
            pool.Add(obj);
            OnReturnToPool(obj);
        }

        /// <summary>Creates <paramref name="size"/> objects and parks each (not counted as misses).</summary>
        public void Expand(int size)
        {
            for (int i = 0; i < size; i++)
            {
                instantiatedObjectsCount++;
                ReturnToPool(Instantiate());
            }
        }

        /// <summary>Called for every object handed out, new ones included.</summary>
        protected virtual void OnGetFromPool(T obj)
        {
        }

        /// <summary>Called for every object parked.</summary>
        protected virtual void OnReturnToPool(T obj)
        {
        }

        /// <summary>Creates a new object.</summary>
        protected abstract T Instantiate();

        static bool IsGone(T? item) => item is null || (item is EngineObject eo && eo.IsDestroyed);
    }
}
