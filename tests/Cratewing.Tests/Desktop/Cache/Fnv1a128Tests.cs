/*
 * Checks the 128-bit hash against published values, and the cache keys that RecipeKeys makes from
 * a build name and a recipe.
 */
using System.Text;
using Cratewing.Desktop.Cache;

namespace Cratewing.Tests.Desktop.Cache;

public sealed class Fnv1a128Tests
{
    // The published test values of 128-bit FNV-1a.
    [Theory]
    [InlineData("", "6c62272e07bb014262b821756295c58d")]
    [InlineData("a", "d228cb696f1a8caf78912b704e4a8964")]
    [InlineData("foobar", "343e1662793c64bf6f0d3597ba446f18")]
    public void Hashes_as_the_published_values(string text, string hex)
    {
        Assert.Equal(UInt128.Parse(hex, System.Globalization.NumberStyles.HexNumber), Fnv1a128.Hash(Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void A_recipes_key_changes_with_the_build_and_with_the_recipe()
    {
        var keys = new RecipeKeys("build 1");

        // Two separate RecipeKeys of the same build must agree, or a file stored in one run would
        // look stale in the next.
        Assert.Equal(keys.For("picture crate"), new RecipeKeys("build 1").For("picture crate"));
        Assert.NotEqual(keys.For("picture crate"), new RecipeKeys("build 2").For("picture crate"));
        Assert.NotEqual(keys.For("picture crate"), keys.For("picture coin"));
    }
}
