/*
 * Compares the checked-in script reference, character for character, with the text generated by
 * ScriptApiPage.
 */
using Sample.Demo;

namespace Marchlands.Tests;

public sealed class ScriptApiPageTests : ClientTest
{
    [Fact]
    public void The_reference_matches_the_published_types() => Assert.True(
        File.ReadAllText(ScriptApiPage.FilePath) == ScriptApiPage.Text, "docs/script-api.md is stale: run ./run.sh script-api");
}
