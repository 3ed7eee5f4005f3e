namespace Tumbleroo.Tests.Architecture.Fixture;

// Each type below is named by User in one way only, so a route the reader misses shows as a missing name.
class Base<T>;
class BaseArgument;
interface IShape;
class FieldType;
class ParameterType;
class ReturnType;
class LocalType;
class Created;
class Called
{
    public static int Count() => 1;
}
class InLambda
{
    public static int Count() => 2;
}
class InIterator
{
    public static int Count() => 3;
}
class GenericArgument;
class Constraint;
class Typeof;
sealed class MarkAttribute : Attribute;

[Mark]
class User : Base<BaseArgument>, IShape
{
    public FieldType? field = null;

    public ReturnType? Make(ParameterType? parameter) => null;

    public int Body()
    {
        LocalType? local = null;
        _ = new Created();
        return Called.Count() + (local == null ? 0 : 1);
    }

    public Func<int> Lambda() => () => InLambda.Count();

    public IEnumerable<int> Iterator()
    {
        yield return InIterator.Count();
    }

    public static List<GenericArgument> Generic() => new();

    public static void Constrained<T>() where T : Constraint { }

    public static Type Token() => typeof(Typeof);
}
