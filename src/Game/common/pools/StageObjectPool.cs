using Deepbite.Engine;

namespace BRASK.Common.Pools
{
    /// <summary>A pool of copies of an engine template (a scene object, a component on one, or an asset).</summary>
    public class StageObjectPool<T> : BasePool<T> where T : EngineObject
    {
        /// <summary>Creates an empty pool of copies of <paramref name="original"/>.</summary>
        public StageObjectPool(T original, int capacity = 0) : base(capacity)
        {
            Original = original ?? throw new ArgumentNullException(nameof(original));
        }

        /// <summary>The template copied for every new object.</summary>
        public T Original { get; }

        /// <summary>A new root copy of <see cref="Original"/>.</summary>
        protected override T Instantiate() => EngineObject.Instantiate(Original);
    }
}
