/*
 * Counts the calls to Init and does nothing else.
 */
using Quillon.App.Boot;
using Quillon.Engine.Sdk;

namespace Quillon.Game.Tests.Boot;

sealed class CountingAdService : IBootAdService
{
    public int Inits { get; private set; }

    public void Init() => Inits++;
}
