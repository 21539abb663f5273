namespace Quellmark.Game.Tests.Modes;

/// <summary>The texts that a refused room fight's report shows, code by code.</summary>
public class RaidCodeTableTests
{
    [Theory]
    [InlineData(0, "Warning_Unknown")]
    [InlineData(2, "RaidBoss_FinishCode_1")]
    [InlineData(3, "RaidBoss_FinishCode_2")]
    [InlineData(4, "RaidBoss_FinishCode_3")]
    [InlineData(5, "RaidBoss_FinishCode_4")]
    [InlineData(6, "RaidBoss_FinishCode_5")]
    [InlineData(7, "Warning_Unknown")]
    public void A_refused_reports_code_names_its_text(byte code, string key) => Assert.Equal(key, RaidFightReport.RefusalKey(code));
}
