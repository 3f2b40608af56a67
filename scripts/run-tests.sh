#!/usr/bin/env bash
# Runs the built tests on the current display. The game is made of singletons, so its tests take turns within a
# process; to use the cores, each class of whole-game tests gets a process of its own.
set -uo pipefail
cd "$(dirname "$0")/.."

game=MeadowHold.Tests
# These show real windows and move the display's one pointer, so they must not overlap.
windowed='\.(Desktop\..*|SuddenEndTests)$'

program_of() { echo "tests/$1/bin/Release/net10.0/$1.dll"; }

# One line a job: its name, its project, and the project's arguments. The long ones come first.
list_jobs() {
  local classes project
  classes=$(dotnet "$(program_of $game)" -noLogo -noColor -list classes | grep "^$game\.") || return 1
  echo "RealWindow $game $(grep -E "$windowed" <<<"$classes" | sed 's/^/-class /' | xargs)"
  for project in tests/Okaro.*.Tests; do echo "${project##*/} ${project##*/}"; done
  grep -vE "$windowed" <<<"$classes" | sort -r | sed -E "s/^$game\.(.*)/\1 $game -class &/"
}

run_job() {
  local log=artifacts/logs/$1.log
  if dotnet "$(program_of "$2")" -noLogo -noColor "${@:3}" >"$log" 2>&1; then
    echo "$1: $(tail -n 1 "$log" | grep -o 'Total.*')"
  else
    echo "$1 FAILED:"
    cat "$log"
    return 1
  fi
}

export -f program_of run_job
list_jobs | LP_NUM_THREADS=2 xargs -L 1 -P "$(($(nproc) * 3 / 4 + 1))" bash -c 'run_job "$@"' _
status=$?

cat artifacts/logs/*.log | awk -F '[:,] *' '/ Total: / { total += $2; failed += $6; skipped += $8 }
  END { print total - failed - skipped " passed, " failed + 0 " failed, " skipped + 0 " skipped" }'
exit $status
