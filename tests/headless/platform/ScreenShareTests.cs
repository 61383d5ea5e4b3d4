/*
 * Shares a picture from the title menu with the cache folder prepared in four ways, and checks
 * where the picture ends up. The theory puts a recording share sheet in place of the platform's,
 * arranges the folder or link that its case names, then clicks through Social to the share button.
 * In every case the player's letter must keep its text. A linked folder must stop the share
 * altogether, while the other cases must hand over one PNG in an owner-only folder.
 */
using System.Runtime.Versioning;

namespace Vexmaw.Tests;

/// <summary>The shared picture lies where only the player may write, and never lands in a file that a link leads to.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ScreenShareTests
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const string Letter = "Dear Elise,";

    [Theory]
    [InlineData("nothing")]
    [InlineData("a link to a file of the player's in the picture's place")]
    [InlineData("a cache folder that anyone may write to")]
    [InlineData("a link in the cache folder's place")]
    public void ThePictureGoesIntoAFolderOfThePlayersAloneAndOverNoLink(string found)
    {
        var sheet = new SharedFiles();
        using var game = Play.Title();
        PlatformServices.Current = PlatformServices.Current with { ShareSheet = sheet };
        var (cache, players) = (Path.Combine(game.DataFolder, "cache"), Path.Combine(game.DataFolder, "letter.txt"));
        var picture = Path.Combine(cache, "shared img.png");
        File.WriteAllText(players, Letter);
        var elsewhere = Directory.CreateDirectory(Path.Combine(game.DataFolder, "elsewhere")).FullName;
        switch (found)
        {
            case "a link to a file of the player's in the picture's place":
                Directory.CreateDirectory(cache);
                // A write that followed this link would replace the letter's text, which the first
                // assertion below would notice.
                File.CreateSymbolicLink(picture, players);
                break;
            case "a cache folder that anyone may write to":
                Directory.CreateDirectory(cache);
                // The mode is set once the folder exists, because the process's umask would strip
                // bits from a mode given at creation.
                File.SetUnixFileMode(cache, OwnerOnly | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
                break;
            case "a link in the cache folder's place":
                Directory.CreateSymbolicLink(cache, elsewhere);
                break;
        }

        game.Run(1);
        game.Click("Social");
        game.Run(0.5f);
        game.Click("TEXT_MENU_SHARE");
        game.Run(0.5f);

        Assert.Equal(Letter, File.ReadAllText(players));
        if (found == "a link in the cache folder's place")
        {
            Assert.Empty(sheet);
            Assert.Empty(Directory.GetFiles(elsewhere));
            Assert.Contains(game.LogLines, line => line.StartsWith("Cannot write") && line.Contains("is a link"));
            return;
        }
        Assert.Equal([picture], sheet);
        Assert.True(new FileInfo(picture) is { LinkTarget: null, Length: > 0 }, "the picture is a file of its own");
        // These four bytes open the PNG signature, so a file that merely has some length does not
        // pass.
        Assert.Equal((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(picture)[..4]);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(cache));
    }

    sealed class SharedFiles : List<string>, IShareSheet
    {
        public void Share(string filePath, string subject, string text) => Add(filePath);
    }
}
