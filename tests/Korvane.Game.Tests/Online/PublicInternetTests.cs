using System.Net;
using Korvane.Platform.Web;
using WebRequest = Korvane.Platform.Web.WebRequest;

namespace Korvane.Game.Tests.Online;

public sealed class PublicInternetTests
{
    [Theory]
    [InlineData(true, "8.8.8.8 172.32.0.1 223.255.255.1 2606:4700::1 ::ffff:8.8.8.8")]
    [InlineData(false, "0.0.0.0 127.1.2.3 10.0.0.1 172.31.0.1 192.168.1.1 169.254.169.254 100.64.0.1 224.0.0.1 255.255.255.255")]
    [InlineData(false, ":: ::1 fe80::1 fd00::1 ff02::1 ::ffff:127.0.0.1 ::ffff:10.0.0.1 64:ff9b::a00:1 2002:7f00:1::")]
    public void OnlyTheOpenInternetIsPublic(bool isPublic, string addresses) =>
        Assert.All(addresses.Split(' '), address => Assert.Equal(isPublic, PublicInternet.Contains(IPAddress.Parse(address))));

    [Fact]
    public async Task ThisMachineIsNotAskedForAPictureUnderAnyName()
    {
        using var site = new LoopbackSite();
        foreach (var address in (string[])[site.Address, site.Address.Replace("127.0.0.1", "localhost"), "file:///etc/hostname"])
        {
            var request = WebRequest.GetPublicPicture(address);
            while (!request.IsDone)
            {
                await Task.Delay(10);
            }

            Assert.False(request.Succeeded || site.WasContacted);
        }
    }

    [Fact]
    public async Task ARedirectIsCheckedLikeTheFirstAddress()
    {
        using LoopbackSite allowed = new(), forbidden = new();
        var connections = 0;
        using var client = new HttpClient(PublicInternet.CreateHandler(mayConnect: _ => ++connections == 1));

        var answer = client.GetAsync(allowed.Address);
        await allowed.Redirect(forbidden.Address);

        await Assert.ThrowsAsync<HttpRequestException>(() => answer);
        Assert.Equal((2, false), (connections, forbidden.WasContacted));
    }
}
