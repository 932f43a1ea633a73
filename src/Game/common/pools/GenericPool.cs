namespace BRASK.Common.Pools
{
    /// <summary>A pool of plain objects made by their parameterless constructor.</summary>
    public class GenericPool<T> : BasePool<T> where T : class, new()
    {
        /// <summary>Creates an empty pool.</summary>
        public GenericPool(int capacity = 0) : base(capacity)
        {
        }

        /// <inheritdoc/>
        protected override T Instantiate() => new T();
    }
}
