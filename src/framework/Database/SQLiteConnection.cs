/*
 * Adapts the mapping library's connection to ISQLiteConnection, so that callers depend on the
 * interface alone. The plain operations forward their arguments unchanged and let the library's
 * exceptions through. RunInTransaction adds its own handling of a rollback that finds no
 * transaction, and Table hands this wrapper to a TableQuery, which reaches the library through
 * InternalObj. The wrapper owns the connection it is given, since disposing the one closes the
 * other.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Tamu.SQLite;

/// <summary>Hands every operation to the mapping library's connection.</summary>
public sealed class SQLiteConnection(global::SQLite.SQLiteConnection internalObj) : ISQLiteConnection
{
    public global::SQLite.SQLiteConnection InternalObj { get; } = internalObj;
    public string DatabasePath => InternalObj.DatabasePath;
    public bool StoreDateTimeAsTicks => InternalObj.StoreDateTimeAsTicks;
    public bool IsInTransaction => InternalObj.IsInTransaction;
    public TimeSpan BusyTimeout { get => InternalObj.BusyTimeout; set => InternalObj.BusyTimeout = value; }
    public bool TimeExecution { get => InternalObj.TimeExecution; set => InternalObj.TimeExecution = value; }
    public bool Trace { get => InternalObj.Trace; set => InternalObj.Trace = value; }

    public void BeginTransaction() => InternalObj.BeginTransaction();
    public void Commit() => InternalObj.Commit();
    public void Rollback() => InternalObj.Rollback();
    public string SaveTransactionPoint() => InternalObj.SaveTransactionPoint();
    public void Release(string savepoint) => InternalObj.Release(savepoint);
    public void RollbackTo(string savepoint) => InternalObj.RollbackTo(savepoint);

    /// <remarks>
    /// The failure of the work is what reaches the caller, also where SQLite undid the transaction itself, as it does when
    /// the disk is full, so that undoing it again finds no transaction.
    /// </remarks>
    public void RunInTransaction(Action action)
    {
        // A savepoint rather than BeginTransaction, which throws inside a running transaction;
        // this way calls can be nested.
        string savepoint = InternalObj.SaveTransactionPoint();
        try
        {
            action();
            // For the outermost call this commits, while in a nested call the work stays pending
            // until the outer transaction ends. It stands inside the try so that a failed commit
            // is rolled back too.
            InternalObj.Release(savepoint);
        }
        catch
        {
            try
            {
                // Undoes the whole transaction and not just the work since the savepoint, so a
                // failing nested call also discards what the outer one has written. The filter
                // below swallows only SQLite's general error code, which a rollback without a
                // transaction gives; another rollback failure is thrown from here.
                InternalObj.Rollback();
            }
            catch (global::SQLite.SQLiteException undone) when (undone.Result == global::SQLite.SQLite3.Result.Error)
            {
                // No transaction is left to undo.
            }
            // Rethrows the exception of the action or the release with its stack trace intact.
            throw;
        }
    }

    public int Execute(string query, params object?[] args) => InternalObj.Execute(query, args);
    public T ExecuteScalar<T>(string query, params object?[] args) => InternalObj.ExecuteScalar<T>(query, args);
    public List<T> Query<T>(string query, params object?[] args) where T : new() => InternalObj.Query<T>(query, args);
    public IEnumerable<T> DeferredQuery<T>(string query, params object?[] args) where T : new() =>
        InternalObj.DeferredQuery<T>(query, args);
    public T? Find<T>(Expression<Func<T, bool>> predicate) where T : new() => InternalObj.Find(predicate);
    public T? Find<T>(object pk) where T : new() => InternalObj.Find<T>(pk);
    public T Get<T>(Expression<Func<T, bool>> predicate) where T : new() => InternalObj.Get(predicate);
    public T Get<T>(object pk) where T : new() => InternalObj.Get<T>(pk);
    /// <summary>
    /// Runs no SQL yet; the query reads the table when it is counted or enumerated.
    /// </summary>
    public ITableQuery<T> Table<T>() where T : new() => new TableQuery<T>(this);

    public int Insert(object obj) => InternalObj.Insert(obj);
    public int Insert(object obj, string extra) => InternalObj.Insert(obj, extra);
    public int Insert(object obj, string extra, Type objType) => InternalObj.Insert(obj, extra, objType);
    public int Insert(object obj, Type objType) => InternalObj.Insert(obj, objType);
    /// <summary>
    /// The library wraps the batch in one transaction by default, so a failing record leaves none
    /// of them inserted.
    /// </summary>
    public int InsertAll(IEnumerable objects) => InternalObj.InsertAll(objects);
    public int InsertAll(IEnumerable objects, string extra) => InternalObj.InsertAll(objects, extra);
    public int InsertAll(IEnumerable objects, Type objType) => InternalObj.InsertAll(objects, objType);
    public int InsertOrReplace(object obj) => InternalObj.InsertOrReplace(obj);
    public int InsertOrReplace(object obj, Type objType) => InternalObj.InsertOrReplace(obj, objType);
    public int Update(object obj) => InternalObj.Update(obj);
    public int Update(object obj, Type objType) => InternalObj.Update(obj, objType);
    public int UpdateAll(IEnumerable objects) => InternalObj.UpdateAll(objects);
    /// <summary>
    /// Takes a mapped record and finds its row by the record's primary key; to delete by a bare
    /// key, use the overload with a type argument.
    /// </summary>
    public int Delete(object objectToDelete) => InternalObj.Delete(objectToDelete);
    public int Delete<T>(object primaryKey) => InternalObj.Delete<T>(primaryKey);
    public int DeleteAll<T>() => InternalObj.DeleteAll<T>();
    public int DropTable<T>() => InternalObj.DropTable<T>();
    public void Close() => InternalObj.Close();
    public void Dispose() => Close();
}
