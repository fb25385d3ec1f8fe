namespace Common;

/// <summary>A configuration that folds another instance of itself into this one.</summary>
public interface IMultiSourceConfig<in T>
{
    void Merge(T other);
}
