using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lumora.Playthroughs.Driver;

/// <summary>Makes a playthrough, or a class of them, part of a chapter of scripts/tour.</summary>
[TraitDiscoverer("Lumora.Playthroughs.Driver." + nameof(ChapterDiscoverer), "Lumora.Playthroughs")]
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class ChapterAttribute(string name) : BeforeAfterTestAttribute, ITraitAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        if (Tour.IsOn)
            Tour.Begin(name);
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (Tour.IsOn)
            Tour.End();
    }
}

/// <summary>Lets the test runner filter by chapter.</summary>
public sealed class ChapterDiscoverer : ITraitDiscoverer
{
    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) =>
        [new("Chapter", (string)traitAttribute.GetConstructorArguments().Single())];
}
