using Nakama;
using OstraNakama;

namespace Game.Tests.Core.Backend.Support;

/// <summary>The handler with its HTTP adapter chosen by the test.</summary>
public sealed class AdapterNakamaHandler : NakamaHandler
{
    public IHttpAdapter? Adapter { get; set; }

    protected override IHttpAdapter CreateHttpAdapter() => Adapter ?? base.CreateHttpAdapter();
}
