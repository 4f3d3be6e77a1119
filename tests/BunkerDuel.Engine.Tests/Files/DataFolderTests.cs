/*
 * Checks that DataFolder makes nested folders on demand, reports a reason instead of throwing when
 * it cannot, and accepts just a single plain name for its default place. The default folder is
 * only inspected as a path, while real writes stay in a temporary directory.
 */
using BunkerDuel.Engine.Files;

namespace BunkerDuel.Engine.Tests.Files;

public sealed class DataFolderTests
{
    [Fact]
    public void Ensure_creates_the_folder_or_says_why_it_cannot()
    {
        var root = Directory.CreateTempSubdirectory("bunkerduel-data-");
        try
        {
            var folder = new DataFolder(Path.Combine(root.FullName, "a", "b"));
            Assert.True(folder.Ensure(out var none));
            Assert.Null(none);
            Assert.True(Directory.Exists(folder.Path));

            // An ordinary file stands where a parent folder would have to be, so creation fails
            // whatever rights the user running the tests has.
            var blocker = Path.Combine(root.FullName, "file");
            File.WriteAllText(blocker, "");
            Assert.False(new DataFolder(Path.Combine(blocker, "sub")).Ensure(out var why));
            Assert.False(string.IsNullOrEmpty(why));
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            root.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("BunkerDuel")]
    [InlineData("Another Game")]
    public void The_default_folder_is_the_programs_named_folder_under_the_user_data_folder(string name)
    {
        var folder = DataFolder.Default(name);
        Assert.Equal(name, Path.GetFileName(folder.Path));
        Assert.True(Path.IsPathRooted(folder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("..")]
    [InlineData("Games/BunkerDuel")]
    public void A_folder_name_that_is_not_one_plain_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Default(name));
}
