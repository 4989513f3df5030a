/*
 * Checks the phrase table by itself, without starting a game; a new QELLocalisation speaks English
 * until SetLanguage is called.
 */
using Korvane.Game.Ui;

namespace Korvane.Game.Tests.Ui;

public sealed class LocalisationTests
{
    [Fact]
    public void PhrasesTakeTheirArgumentInTheChosenLanguage()
    {
        var phrases = new QELLocalisation();
        Assert.Equal("IN 1:30 TIME", phrases.InXSeconds("1:30"));

        phrases.SetLanguage(QELLocalisation.Turkish);
        Assert.Equal("3 TUR SUR", phrases.DriveXLaps("3"));
    }

    [Fact]
    public void TheGarageHelpIsFiveIndentedParagraphs()
    {
        var paragraphs = new QELLocalisation().GetGarageHelp().Split("\n\n");

        Assert.Equal(5, paragraphs.Length);
        // One tab, then a word character, and no white space at the end.
        Assert.All(paragraphs, paragraph => Assert.Matches(@"^\t\w.*\S$", paragraph));
    }
}
