// The client keeps the wallet ledger and the bet selections in process-wide fields, as the app itself does; two
// clients driven at once in one test process would overwrite each other's balances and markets.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
