using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Cratewing.Art;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Keys for cached results: a hash of the build of the code that makes them and of the recipe's own
/// parameters. A change to the game's or the desktop's code changes every key, so nothing cached by an
/// older build is ever used.
/// </summary>
public sealed class RecipeKeys(string codeVersion)
{
    /// <summary>
    /// Both assemblies' build identities: the game paints and synthesizes, the desktop premultiplies and
    /// shrinks. The compiler derives each from the assembly's contents, so an unchanged rebuild keeps them.
    /// </summary>
    public static RecipeKeys ForThisBuild() => new(
        $"{typeof(PictureCatalogue).Assembly.ManifestModule.ModuleVersionId}/{typeof(RecipeKeys).Assembly.ManifestModule.ModuleVersionId}");

    /// <summary>The first half of the recipe's SHA-256, which the runtime computes natively, with no code of ours to compile first.</summary>
    public UInt128 For(string recipe) =>
        BinaryPrimitives.ReadUInt128LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(codeVersion + "\n" + recipe)));
}
