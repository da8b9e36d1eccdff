namespace Overvault.Engine.Jobs;

/// <summary>Work done once, on any thread. The record is copied, so results must go into native arrays.</summary>
public interface IJob
{
    void Execute();
}

/// <summary>Work over a range of items, whose batches may run on several threads at once and in any order.</summary>
public interface IBatchJob
{
    void Execute(int startIndex, int count);
}
