using Vantorel.Reflection;

namespace Vantorel.Helper;

/// <summary>Remembers the answers to member queries, by query object: keep the query to benefit.</summary>
public static class AttributeHelper
{
    private static readonly Dictionary<IReflectionTypeQuery, IReflectionTypeResult> reflectionTypeResultsByQuery = [];

    public static IReflectionTypeResult GetReflectionTypeResult(IReflectionTypeQuery query) =>
        reflectionTypeResultsByQuery.GetOrCreate(query, static query => query.result);
}
