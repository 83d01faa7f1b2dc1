namespace BusStop.Engine;

/// <summary>One world's values of the class-wide members, by owning type and member name.</summary>
internal sealed class ClassWideValues
{
    private readonly Dictionary<(Type Owner, string Member), object?> values = new();

    public bool TryGet(Type owner, string member, out object? value) => values.TryGetValue((owner, member), out value);

    public void Set(Type owner, string member, object? value) => values[(owner, member)] = value;
}
