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

    /// <summary>
    /// The FNV-1a hash of the build and the recipe. A key needs no cryptographic strength: anyone who can
    /// write the cache can work out any key, and a file that matches its key is still checked by its length
    /// and CRC. A cryptographic hash would load the system's crypto library on the first start-up key,
    /// 10 ms or more on the thread that builds the first scene.
    /// </summary>
    public UInt128 For(string recipe) => Fnv1a128.Hash(Encoding.UTF8.GetBytes(codeVersion + "\n" + recipe));
}
