namespace Larkspur.Core.Data.Records;

/// <summary>A reference to a record by id, looked up when it is needed and kept until the id changes.</summary>
public class LazyData<T>(int id, Func<int, T?> factory) where T : class, IIdentity
{
    private T? _data;
    private int _id = id;

    public LazyData(Func<int, T?> factory) : this(0, factory) { }

    public static implicit operator T?(LazyData<T> lazy) => lazy.Get();

    public virtual T? Get(int id) => _data?.Id == id ? _data : _data = factory(id);

    public T? Get() => Get(_id);

    public void Clear()
    {
        _id = 0;
        _data = null;
    }
}

/// <summary>A <see cref="LazyData{T}"/> for which one id means "no record".</summary>
public sealed class LazyDataDefault<T>(int id, Func<int, T?> factory, int defaultId) : LazyData<T>(id, factory)
    where T : class, IIdentity
{
    public LazyDataDefault(Func<int, T?> factory, int defaultId) : this(0, factory, defaultId) { }

    public override T? Get(int id) => id == defaultId ? null : base.Get(id);
}
