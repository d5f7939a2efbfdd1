using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Lumora.Playthroughs.Driver." + nameof(ReadingOrder), "Lumora.Playthroughs")]
[assembly: TestCollectionOrderer("Lumora.Playthroughs.Driver." + nameof(ReadingOrder), "Lumora.Playthroughs")]

namespace Lumora.Playthroughs.Driver;

/// <summary>Runs classes by name and tests as they are written, so that a tour's pictures keep their numbers.</summary>
public sealed class ReadingOrder : ITestCaseOrderer, ITestCollectionOrderer
{
    public IEnumerable<T> OrderTestCases<T>(IEnumerable<T> testCases) where T : ITestCase =>
        testCases.OrderBy(test => test.TestMethod.Method.ToRuntimeMethod().MetadataToken);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => collection.DisplayName, StringComparer.Ordinal);
}
