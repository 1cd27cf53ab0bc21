-- Calls a function; an error in it is logged, and does not stop the caller from going on to the next listener or feature.
return function(func, ...)
    local succeeded, problem = xpcall(func, debug.traceback, ...)
    if not succeeded then Log.Error(tostring(problem)) end
    return succeeded
end
