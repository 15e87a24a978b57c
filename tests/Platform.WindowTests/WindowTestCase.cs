/*
 * Connects the window test attributes to the screenshot capture, through xUnit's discovery and run
 * hooks. The attributes name the discoverers, which create the two test case types in place of
 * xUnit's own. When such a case runs, it passes its base run to Screenshots.KeptOnFailure, which
 * holds the captures made meanwhile and writes them if the summary counts a failure.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Platform.WindowTests;

/// <summary>Makes each <see cref="WindowFactAttribute"/> test a <see cref="WindowTestCase"/>.</summary>
public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : FactDiscoverer(diagnosticMessageSink)
{
    protected override IXunitTestCase CreateTestCase(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod);
}

/// <summary>Makes each row of a <see cref="WindowTheoryAttribute"/> table a <see cref="WindowTestCase"/>, or the whole table one case where its rows cannot be listed beforehand.</summary>
public sealed class WindowTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    /// <summary>
    /// Used when xUnit can list the rows during discovery. A row is then a case of its own, so a
    /// failure writes only that row's captures.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new WindowTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod, dataRow)];

    /// <summary>
    /// Here the rows are read only when the case runs, so they share one list of captures: one
    /// failing row also writes those of the rows that passed.
    /// </summary>
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new WindowTheoryTestCase(DiagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
}

/// <summary>A window test whose captures are written as PNG files when it fails (see <see cref="Screenshots"/>).</summary>
public sealed class WindowTestCase : XunitTestCase
{
    /// <summary>
    /// xUnit creates the case through this constructor when it restores a serialized one, then
    /// fills in its data, so it must stay public and without parameters.
    /// </summary>
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestCase()
    {
    }

    /// <summary>
    /// The arguments stay null for a plain fact and hold the row's values for a theory.
    /// </summary>
    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay defaultMethodDisplay, TestMethodDisplayOptions defaultMethodDisplayOptions, ITestMethod testMethod, object[]? testMethodArguments = null)
        : base(diagnosticMessageSink, defaultMethodDisplay, defaultMethodDisplayOptions, testMethod, testMethodArguments)
    {
    }

    /// <summary>
    /// The base run reports a failing test in its summary instead of throwing, which is why
    /// KeptOnFailure looks at the failed count. The run has to start inside the delegate: the list
    /// of captures is set up just before it is called and flows into the test through an
    /// AsyncLocal.
    /// </summary>
    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        Screenshots.KeptOnFailure(() => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}

/// <summary>A table of window tests run as one case, its captures written as PNG files when a row fails.</summary>
public sealed class WindowTheoryTestCase : XunitTheoryTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTheoryTestCase()
    {
    }

    public WindowTheoryTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay defaultMethodDisplay, TestMethodDisplayOptions defaultMethodDisplayOptions, ITestMethod testMethod)
        : base(diagnosticMessageSink, defaultMethodDisplay, defaultMethodDisplayOptions, testMethod)
    {
    }

    /// <summary>
    /// Wraps the run of the whole table, so the failed count it is judged by is the sum over the
    /// rows.
    /// </summary>
    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        Screenshots.KeptOnFailure(() => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}
