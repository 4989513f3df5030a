namespace QELLibraries;

/// <summary>Two values that can be changed in place, inside a list or a map.</summary>
public sealed class Pair<T, U>(T first, U second)
{
    public Pair() : this(default!, default!) { }

    public T First { get; set; } = first;

    public U Second { get; set; } = second;
}

/// <summary>As <see cref="Pair{T, U}"/>, with three.</summary>
public sealed class Tupple<T, U, V>(T first, U second, V third)
{
    public T First { get; set; } = first;

    public U Second { get; set; } = second;

    public V Third { get; set; } = third;
}
